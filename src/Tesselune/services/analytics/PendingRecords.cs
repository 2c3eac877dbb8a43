using System;
using System.Collections.Generic;
using Modules.General;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.Analytics;

/// <summary>
/// One kind of analytics call waiting for the processor, kept in the preference store so that it survives a
/// restart. The list is bounded (the oldest go first) and written at most once a frame, never on the calling frame.
/// </summary>
internal sealed class PendingRecords<T>
    where T : class
{
    private const string LogTag = "Analytics";

    private readonly string key;
    private readonly int capacity;
    private readonly List<T> records = new List<T>();

    // Sends may come from the Java thread (the session's end) as well as the main thread.
    private readonly object recordsLock = new object();
    private bool isSaveQueued;
    private bool isOverflowReported;

    public PendingRecords(string key, int capacity)
    {
        this.key = key;
        this.capacity = capacity;
        Load();
    }

    public int Count
    {
        get
        {
            lock (recordsLock)
            {
                return records.Count;
            }
        }
    }

    public void Add(T record)
    {
        bool isFirstDrop;
        bool needsSave;
        lock (recordsLock)
        {
            var isFull = records.Count >= capacity;
            if (isFull)
            {
                records.RemoveAt(0);
            }

            records.Add(record);
            isFirstDrop = isFull && !isOverflowReported;
            isOverflowReported |= isFull;
            needsSave = !isSaveQueued;
            isSaveQueued = true;
        }

        if (isFirstDrop)
        {
            EngineLog.Warning(LogTag, "Pending list " + key + " is full (" + capacity + "): the oldest records are dropped.");
        }

        if (needsSave)
        {
            MainThread.Post(this, Save);
        }
    }

    /// <summary>Takes every pending record in arrival order and forgets the stored list.</summary>
    public List<T> TakeAll()
    {
        List<T> taken;
        lock (recordsLock)
        {
            if (records.Count == 0)
            {
                return new List<T>();
            }

            taken = new List<T>(records);
            records.Clear();
            isOverflowReported = false;
        }

        CustomPlayerPrefs.DeleteKey(key);
        return taken;
    }

    private void Save()
    {
        string text;
        lock (recordsLock)
        {
            isSaveQueued = false;

            // Replayed since the save was queued: the key is already gone.
            if (records.Count == 0)
            {
                return;
            }

            text = JsonConvert.SerializeObject(records);
        }

        CustomPlayerPrefs.SetString(key, text);
    }

    private void Load()
    {
        var text = CustomPlayerPrefs.GetString(key);
        if (text.Length == 0)
        {
            return;
        }

        JArray items;
        try
        {
            items = StoredJson.Problem(text) is { } problem ? throw new JsonReaderException(problem) : JArray.Parse(text);
        }
        catch (JsonException)
        {
            EngineLog.Warning(LogTag, "Pending list " + key + " is unreadable and is dropped.");
            CustomPlayerPrefs.DeleteKey(key);
            return;
        }

        var refused = 0;
        foreach (var item in items)
        {
            try
            {
                var record = item.ToObject<T>();
                if (record != null && records.Count < capacity)
                {
                    records.Add(record);
                }
            }
            catch (Exception exception) when (exception is JsonException or ArgumentException or FormatException or InvalidCastException)
            {
                refused++;
            }
        }

        if (refused > 0)
        {
            EngineLog.Warning(LogTag, "Pending list " + key + ": " + refused + " records with an unknown back end or form are refused.");
        }
    }
}
