using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace Tesselune.Platform.Analytics;

/// <summary>
/// What one analytics SDK stand-in received: every call in order, and each event as a JSON line in
/// &lt;data&gt;/analytics/&lt;vendor&gt;.jsonl, so a developer can read what the game reports. Lines are written
/// by a worker, never on the calling thread. A journal that reaches <see cref="MAX_FILE_BYTES"/> is renamed to its
/// name followed by <see cref="ROLLED_SUFFIX"/>, in place of the one rolled before, and begun anew.
/// </summary>
public sealed class SdkJournal
{
    /// <summary>The folder of the data folder that holds the JSON-lines files.</summary>
    public const string FOLDER = "analytics";

    /// <summary>The bytes a journal grows to before it is rolled: each back end keeps about twice this.</summary>
    public const long MAX_FILE_BYTES = 1024 * 1024;

    /// <summary>What the rolled journal's name adds to the journal's.</summary>
    public const string ROLLED_SUFFIX = ".1";

    private const int MaxRecordedCalls = 1000;

    private readonly string _vendor;
    private readonly ConcurrentQueue<SdkCall> _calls = new ConcurrentQueue<SdkCall>();
    private readonly ConcurrentQueue<(string Path, string Line)> _lines = new ConcurrentQueue<(string, string)>();

    // 1 while a worker drains the lines.
    private int _writing;

    // Pulsed each time a worker has written what it took from the queue.
    private readonly object _drained = new object();

    public SdkJournal(string vendor)
    {
        _vendor = vendor;
    }

    /// <summary>Whether events are written to the JSON-lines files; on by default.</summary>
    public static bool WriteEventFiles { get; set; } = true;

    public string FilePath => Path.Combine(Application.persistentDataPath, FOLDER, _vendor + ".jsonl");

    /// <summary>The latest calls, in order.</summary>
    public SdkCall[] Calls => _calls.ToArray();

    public void Record(string method, params object?[] args)
    {
        _calls.Enqueue(new SdkCall(method, args));
        while (_calls.Count > MaxRecordedCalls && _calls.TryDequeue(out _))
        {
        }
    }

    /// <summary>Records the call and queues the event's line for the file.</summary>
    public void RecordEvent(string method, string? eventName, IEnumerable<KeyValuePair<string, object?>>? parameters, params object?[] args)
    {
        Record(method, args);
        if (!WriteEventFiles)
        {
            return;
        }

        // Counted until it is in the file, so the end of the process waits for it.
        BackgroundWork.Add();
        _lines.Enqueue((FilePath, ToLine(method, eventName, parameters)));
        if (Interlocked.CompareExchange(ref _writing, 1, 0) == 0)
        {
            Task.Run(Drain);
        }
    }

    /// <summary>Waits until every queued line is in its file.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        lock (_drained)
        {
            while (!_lines.IsEmpty || Volatile.Read(ref _writing) == 1)
            {
                var left = timeout - clock.Elapsed;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(_drained, left);
            }
        }

        return true;
    }

    public void Clear() => _calls.Clear();

    private static string ToLine(string method, string? eventName, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
#pragma warning disable RS0030 // the stand-in SDK stamps its own journal with the device's time, as the SDK would
            writer.WriteString("time", DateTime.UtcNow.ToString("O"));
#pragma warning restore RS0030
            writer.WriteString("call", method);
            writer.WriteString("event", eventName);
            writer.WriteStartObject("parameters");
            if (parameters != null)
            {
                foreach (var pair in parameters)
                {
                    WriteValue(writer, pair.Key, pair.Value);
                }
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNull(key);
                break;
            case bool flag:
                writer.WriteBoolean(key, flag);
                break;
            case int or long or float or double or decimal:
                writer.WriteNumber(key, Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    private void Drain()
    {
        var batch = new List<(string Path, string Line)>();
        while (true)
        {
            while (_lines.TryDequeue(out var entry))
            {
                batch.Add(entry);
            }

            try
            {
                // The player's files are gone for this run once their data are deleted; the lines go with them.
                PlayerFiles.TryWrite(() => Write(batch));
            }
            finally
            {
                BackgroundWork.Done(batch.Count);
                batch.Clear();
            }

            Volatile.Write(ref _writing, 0);
            lock (_drained)
            {
                Monitor.PulseAll(_drained);
            }

            // A line queued after the last look but before the flag went down still needs a writer.
            if (_lines.IsEmpty || Interlocked.CompareExchange(ref _writing, 1, 0) != 0)
            {
                return;
            }
        }
    }

    // One open file per run of lines for the same file, so a burst of events costs one open.
    private static void Write(List<(string Path, string Line)> batch)
    {
        var start = 0;
        while (start < batch.Count)
        {
            var path = batch[start].Path;
            var end = start;
            while (end < batch.Count && batch[end].Path == path)
            {
                end++;
            }

            try
            {
                using var writer = new StreamWriter(OpenForLines(path), new UTF8Encoding(false));
                for (var i = start; i < end; i++)
                {
                    writer.Write(batch[i].Line);
                    writer.Write('\n');
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A journal is a developer's aid: a folder that went away loses the lines, never the game.
            }

            start = end;
        }
    }

    // The journal, open at its end, where a line of its own begins.
    private static FileStream OpenForLines(string path)
    {
        // Never through a link: one in the file's place is replaced by a file of its own.
        var stream = StoredFile.OpenAppend(path);
        if (stream.Length >= MAX_FILE_BYTES)
        {
            stream.Dispose();
            try
            {
                StoredFile.Replace(path, path + ROLLED_SUFFIX);
            }
            catch (IOException)
            {
                // Something not a file in the rolled one's place: the old lines go instead.
                StoredFile.TryDelete(path);
            }

            return StoredFile.OpenAppend(path);
        }

        // A kill halfway through a line left it without its end: the next one must not run on into it.
        if (stream.Length > 0 && !EndsALine(path, stream.Length))
        {
            stream.WriteByte((byte)'\n');
        }

        return stream;
    }

    private static bool EndsALine(string path, long length)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Span<byte> last = stackalloc byte[1];
        return RandomAccess.Read(handle, last, length - 1) == 1 && last[0] == (byte)'\n';
    }
}
