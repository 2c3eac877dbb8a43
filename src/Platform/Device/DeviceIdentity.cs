/*
 * Resolves the identifier on first use and caches it for the rest of the run. An override is
 * checked at every access, ahead of the cache, and leaves the cache untouched, so clearing it
 * brings the device's own value back. Reading tries each source in turn and passes over blank
 * content.
 */
using System;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.Platform.Device;

/// <summary>The device's unique identifier: the machine id where the system has one, else an id kept in the data folder.</summary>
public static class DeviceIdentity
{
    private const string MachineIdPath = "/etc/machine-id";
    private const string StoredIdFile = "device_uid";

    private static string? s_identifier;

    /// <summary>Replaces the identifier (tests stand in for another device).</summary>
    public static string? Override { get; set; }

    public static string DeviceUniqueIdentifier => Override ?? (s_identifier ??= Read());

    private static string Read()
    {
        try
        {
            if (File.Exists(MachineIdPath))
            {
                var machineId = File.ReadAllText(MachineIdPath).Trim();
                if (machineId.Length > 0)
                {
                    return machineId;
                }
            }

            var stored = Path.Combine(Application.persistentDataPath, StoredIdFile);
            var read = StoredFile.Read(stored, 4096);
            if (read.IsRead)
            {
                var text = System.Text.Encoding.UTF8.GetString(read.Bytes).Trim();
                if (text.Length > 0)
                {
                    return text;
                }
            }

            // The "N" format gives 32 hex digits without hyphens.
            var made = Guid.NewGuid().ToString("N");
            // A missing or blank file gets the new id; after a failed read the file is left alone,
            // and the id lasts only for this run.
            if (read.Status != StoredFileStatus.Failed)
            {
                StoredFile.Write(stored, System.Text.Encoding.UTF8.GetBytes(made));
            }

            return made;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // This id is not stored, but the cache keeps it stable until the process ends.
            return Guid.NewGuid().ToString("N");
        }
    }
}
