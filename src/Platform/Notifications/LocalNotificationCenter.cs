using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace Tesselune.Platform.Notifications;

/// <summary>
/// The desktop's stand-in for the phone's local notifications: the schedule is kept in a JSON file in the data
/// folder, and a notification whose time has passed is shown as a log line when the game next starts.
/// </summary>
public static class LocalNotificationCenter
{
    public const string FileName = "local_notifications.json";

    /// <summary>The most bytes the schedule may hold; a larger file is damage, kept aside, and the schedule starts empty.</summary>
    public const long MAX_FILE_BYTES = 1024 * 1024;

    private static readonly object s_lock = new object();
    private static readonly Dictionary<string, NotificationChannel> s_channels = new Dictionary<string, NotificationChannel>();
    private static List<ScheduledNotification>? s_scheduled;
    private static int s_nextId = 1;

    // The file could not be read in this run (locked, access denied): it is kept and not saved over until a
    // later run reads it; guarded by s_lock.
    private static bool s_readFailed;

    static LocalNotificationCenter()
    {
        ResetRegistry.Register(nameof(LocalNotificationCenter), Reset);
    }

    /// <summary>The notifications waiting for their time, in the order they were sent.</summary>
    public static IReadOnlyList<ScheduledNotification> Scheduled
    {
        get
        {
            lock (s_lock)
            {
                return Load().ToArray();
            }
        }
    }

    // Without a data folder the schedule lives in memory only.
    private static string? FilePath => string.IsNullOrEmpty(Application.persistentDataPath) ? null : Path.Combine(Application.persistentDataPath, FileName);

    public static void RegisterChannel(NotificationChannel channel)
    {
        lock (s_lock)
        {
            s_channels[channel.Id] = channel;
            Load();
        }
    }

    /// <summary>Schedules the notification and answers the id it can be cancelled by.</summary>
    public static int SendNotification(LocalNotification notification, string channelId)
    {
        lock (s_lock)
        {
            var scheduled = Load();
            if (!s_channels.ContainsKey(channelId))
            {
                EngineLog.Warning("Notifications", "No channel " + channelId + " is registered; the notification is shown on the default one.");
            }

            var id = s_nextId++;
            scheduled.Add(new ScheduledNotification(id, channelId, notification));
            Save(scheduled);
            return id;
        }
    }

    public static void CancelNotification(int id)
    {
        lock (s_lock)
        {
            var scheduled = Load();
            if (scheduled.RemoveAll(entry => entry.Id == id) > 0)
            {
                Save(scheduled);
            }
        }
    }

    public static void CancelAllNotifications()
    {
        lock (s_lock)
        {
            var scheduled = Load();
            scheduled.Clear();
            Save(scheduled);
        }
    }

    /// <summary>The intent of the notification that opened the app; the desktop is never opened by one.</summary>
    public static string? GetLastNotificationIntent() => null;

    /// <summary>Forgets what was read, as after the end of the process.</summary>
    public static void Reset()
    {
        lock (s_lock)
        {
            s_scheduled = null;
            s_channels.Clear();
            s_nextId = 1;
            s_readFailed = false;
        }
    }

    private static List<ScheduledNotification> Load()
    {
        if (s_scheduled != null)
        {
            return s_scheduled;
        }

        s_scheduled = Read();
        s_nextId = s_scheduled.Count == 0 ? 1 : s_scheduled.Max(entry => entry.Id) + 1;
        var now = WallClock.Now;
        var due = s_scheduled.Where(entry => entry.Notification.FireTime <= now).ToList();
        foreach (var entry in due)
        {
            EngineLog.Info("Notifications", "Due since " + entry.Notification.FireTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + ": " + entry.Notification.Title + " - " + entry.Notification.Text);
            s_scheduled.Remove(entry);
        }

        if (due.Count > 0)
        {
            Save(s_scheduled);
        }

        return s_scheduled;
    }

    private static List<ScheduledNotification> Read()
    {
        var result = new List<ScheduledNotification>();
        var path = FilePath;
        if (path == null)
        {
            return result;
        }

        var read = StoredFile.Read(path, MAX_FILE_BYTES);
        s_readFailed = read.Status == StoredFileStatus.Failed;
        if (s_readFailed)
        {
            EngineLog.Warning("Notifications", "The notification schedule could not be read and starts empty: " + read.Problem);
            return result;
        }

        if (read.Status == StoredFileStatus.Damaged)
        {
            SetAside(path, read.Problem!);
            return result;
        }

        if (!read.IsRead)
        {
            return result;
        }

        try
        {
            if (JsonNode.Parse(StoredJson.WithoutByteOrderMark(read.Bytes).Span, documentOptions: new JsonDocumentOptions { MaxDepth = 16, AllowDuplicateProperties = false }) is not JsonArray entries)
            {
                throw new InvalidDataException("the schedule is not a list");
            }

            foreach (var entry in entries)
            {
                result.Add(ReadEntry(entry as JsonObject ?? throw new InvalidDataException("an entry is not an object")));
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or FormatException or InvalidOperationException or ArgumentException or OverflowException)
        {
            result.Clear();
            SetAside(path, exception.Message);
        }

        return result;
    }

    // One entry as Save writes it; anything else in its place is damage.
    private static ScheduledNotification ReadEntry(JsonObject entry)
    {
        var time = DateTime.ParseExact(Text(entry, "time") ?? throw new InvalidDataException("an entry has no time"), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        var id = entry["id"]?.GetValue<int>() ?? throw new InvalidDataException("an entry has no id");
        var notification = new LocalNotification(Text(entry, "title") ?? string.Empty, Text(entry, "text"), Text(entry, "smallIcon") ?? string.Empty, Text(entry, "largeIcon") ?? string.Empty, time, Text(entry, "intent"));
        return new ScheduledNotification(id, Text(entry, "channel") ?? string.Empty, notification);
    }

    private static string? Text(JsonObject entry, string name) => entry[name]?.GetValue<string>();

    // A damaged schedule is kept out of the way, so that the next one written does not overwrite it.
    private static void SetAside(string path, string problem)
    {
        try
        {
            EngineLog.Warning("Notifications", "The notification schedule is damaged (" + problem + ") and starts empty; it was kept as " + StoredFile.SetAside(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("Notifications", "The notification schedule is damaged (" + problem + ") and starts empty; it could not be kept aside: " + exception.Message);
        }
    }

    private static void Save(List<ScheduledNotification> scheduled)
    {
        var path = FilePath;
        if (path == null)
        {
            return;
        }

        if (s_readFailed)
        {
            EngineLog.Warning("Notifications", "The notification schedule is not written: " + path + " could not be read in this run");
            return;
        }

        var entries = new JsonArray();
        foreach (var entry in scheduled)
        {
            entries.Add(new JsonObject
            {
                ["id"] = entry.Id,
                ["channel"] = entry.ChannelId,
                ["time"] = entry.Notification.FireTime.ToString("o", CultureInfo.InvariantCulture),
                ["title"] = entry.Notification.Title,
                ["text"] = entry.Notification.Text,
                ["smallIcon"] = entry.Notification.SmallIcon,
                ["largeIcon"] = entry.Notification.LargeIcon,
                ["intent"] = entry.Notification.IntentData,
            });
        }

        // Placed from the background event's thread too; after the player's data are deleted nothing is kept.
        PlayerFiles.TryWrite(() =>
        {
            try
            {
                // Through a fresh temporary copy, removed again when the disk is full.
                StoredFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(entries, new JsonSerializerOptions { WriteIndented = true }));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning("Notifications", "The notification schedule could not be written: " + exception.Message);
            }
        });
    }
}
