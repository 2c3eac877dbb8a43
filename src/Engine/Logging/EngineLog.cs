using System;
using System.IO;
using System.Text;

namespace Tesselune.Engine;

/// <summary>The engine log: "[Tag] message" lines to standard error and to a log file in the persistent data folder.</summary>
public static class EngineLog
{
    public const string FILE_NAME = "log.txt";

    /// <summary>The previous run's log, kept so that what it said about set-aside files outlives one more start.</summary>
    public const string PREVIOUS_FILE_NAME = "log.prev.txt";

    /// <summary>The file stops growing here; later lines still reach standard error and listeners.</summary>
    public const long MAX_FILE_BYTES = 4L * 1024 * 1024;

    private const string WARNING_PREFIX = "Warning: ";
    private const string ERROR_PREFIX = "Error: ";

    private static readonly UTF8Encoding s_utf8 = new UTF8Encoding(false);

    // Guards the file state and keeps lines from different threads whole.
    private static readonly object s_lock = new object();
    private static string? s_folder;
    private static string? s_filePath;
    private static StreamWriter? s_file;
    private static long s_fileBytes;

    /// <summary>Raised after each line with its level and its "[Tag] message" text, on the logging thread.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Folder used instead of the persistent data folder; lets tests keep their files apart.</summary>
    internal static string? FolderOverride { get; set; }

    internal static long MaxFileBytes { get; set; } = MAX_FILE_BYTES;

    /// <summary>Where the current run's log file lies; null before the first line.</summary>
    public static string? FilePath
    {
        get
        {
            lock (s_lock)
            {
                return s_filePath;
            }
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, null, message);

    public static void Info(string tag, string message) => Write(LogLevel.Info, tag, message);

    public static void Warning(string message) => Write(LogLevel.Warning, null, message);

    public static void Warning(string tag, string message) => Write(LogLevel.Warning, tag, message);

    public static void Error(string message) => Write(LogLevel.Error, null, message);

    public static void Error(string tag, string message) => Write(LogLevel.Error, tag, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, null, Describe(exception));

    public static void Exception(string tag, Exception exception) => Write(LogLevel.Error, tag, Describe(exception));

    /// <summary>Closes the log file; the next line starts it again, as at the start of a run, keeping the last one as the previous log.</summary>
    internal static void Reset()
    {
        lock (s_lock)
        {
            CloseFile();
            s_folder = null;
            s_filePath = null;
        }
    }

    private static string Describe(Exception? exception) => exception?.ToString() ?? "null exception";

    private static void Write(LogLevel level, string? tag, string? message)
    {
        string line = tag is null ? message ?? string.Empty : string.Concat("[", tag, "] ", message);
        string prefix = level switch
        {
            LogLevel.Warning => WARNING_PREFIX,
            LogLevel.Error => ERROR_PREFIX,
            _ => string.Empty,
        };

        lock (s_lock)
        {
            TextWriter stderr = Console.Error;
            stderr.Write(prefix);
            stderr.WriteLine(line);
            WriteToFile(prefix, line);
        }

        Action<LogLevel, string>? handlers = MessageLogged;
        if (handlers is null)
        {
            return;
        }

        // Each listener apart: a faulty one must neither crash the caller nor keep the line from the others.
        foreach (Action<LogLevel, string> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(level, line);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine("EngineLog: a MessageLogged listener failed: " + exception.Message);
            }
        }
    }

    private static void WriteToFile(string prefix, string line)
    {
        string folder = FolderOverride ?? Application.persistentDataPath;
        if (!string.Equals(folder, s_folder, StringComparison.Ordinal))
        {
            OpenFile(folder);
        }

        if (s_file is null)
        {
            return;
        }

        long bytes = s_utf8.GetByteCount(prefix) + s_utf8.GetByteCount(line) + 1;
        try
        {
            if (s_fileBytes + bytes > MaxFileBytes)
            {
                s_file.Write("EngineLog: the log file reached ");
                s_file.Write(MaxFileBytes);
                s_file.WriteLine(" bytes; later lines go to standard error only.");
                CloseFile();
                return;
            }

            s_file.Write(prefix);
            s_file.WriteLine(line);
            s_fileBytes += bytes;
        }
        catch (Exception exception) when (exception is IOException || exception is ObjectDisposedException)
        {
            Console.Error.WriteLine("EngineLog: cannot write the log file " + s_filePath + ": " + exception.Message);
            CloseFile();
        }
    }

    private static void OpenFile(string folder)
    {
        CloseFile();
        s_folder = folder;
        s_filePath = Path.Combine(folder, FILE_NAME);
        try
        {
            Directory.CreateDirectory(folder);
            KeepPreviousFile(folder);
            // A new file: a link left at the log's name is replaced, never written through.
            var stream = new FileStream(StoredFile.ClearForNewFile(s_filePath), FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            s_file = new StreamWriter(stream, s_utf8) { AutoFlush = true };
            s_fileBytes = 0;
        }
        catch (Exception exception) when (exception is IOException || exception is UnauthorizedAccessException || exception is ArgumentException || exception is NotSupportedException)
        {
            Console.Error.WriteLine("EngineLog: cannot open the log file " + s_filePath + ": " + exception.Message);
            s_file = null;
        }
    }

    private static void KeepPreviousFile(string folder)
    {
        try
        {
            if (File.Exists(s_filePath))
            {
                File.Move(s_filePath, Path.Combine(folder, PREVIOUS_FILE_NAME), true);
            }
        }
        catch (Exception exception) when (exception is IOException || exception is UnauthorizedAccessException)
        {
            // Losing the previous run's log must not cost this run its own.
            Console.Error.WriteLine("EngineLog: cannot keep the previous log file " + s_filePath + ": " + exception.Message);
        }
    }

    private static void CloseFile()
    {
        if (s_file is null)
        {
            return;
        }

        try
        {
            s_file.Dispose();
        }
        catch (IOException)
        {
            // Nothing more can be said about a log file that cannot even close.
        }

        s_file = null;
    }
}
