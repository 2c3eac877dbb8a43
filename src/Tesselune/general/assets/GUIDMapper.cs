using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.General.HelperClasses;

/// <summary>The map from asset GUIDs to project paths, read once from the streaming-assets file "guids".</summary>
public static class GUIDMapper
{
    static GUIDMapper()
    {
        ResetRegistry.Register(nameof(GUIDMapper), ResetState);
    }

    public const string FILE_NAME = "guids";

    private static Dictionary<string, string> guidMap = new(StringComparer.Ordinal);
    private static bool isParse;

    /// <summary>The mapped path, or the empty text with a log line for an unknown GUID.</summary>
    public static string GUIDToAssetPath(string? guid)
    {
        Parse();
        if (guid is not null && guidMap.TryGetValue(guid, out var path))
        {
            return path;
        }

        CustomDebug.Log("GUIDMapper.Log can't find path for Guid : " + guid);
        return string.Empty;
    }

    public static void RuntimeInitialize()
    {
        if (!isParse)
        {
            Parse();
        }
    }

    /// <summary>Reads the file once; a failed read is not retried.</summary>
    public static void Parse()
    {
        if (isParse)
        {
            return;
        }

        var path = PathUtils.AppendPathComponent(Application.streamingAssetsPath, FILE_NAME);
        var watch = Stopwatch.StartNew();
        var text = Read(path);
        isParse = true;
        if (text is null)
        {
            CustomDebug.LogError("GUIDMapper.Error can't find file : " + path);
            return;
        }

        try
        {
            guidMap = FallbackJson.Deserialize<Dictionary<string, string>>(text) ?? new Dictionary<string, string>(StringComparer.Ordinal);
        }
        catch (System.Text.Json.JsonException ex)
        {
            EngineLog.Error(nameof(GUIDMapper), "The file '" + path + "' is not a map of texts: " + ex.Message);
            return;
        }

        CustomDebug.Log("GUIDMapper.Parse by : " + watch.Elapsed.TotalMilliseconds.ToString("f10", CultureInfo.InvariantCulture) + " milliseconds for " + guidMap.Count);
    }

    /// <summary>Forgets the map so the next lookup reads the file again (tests, a changed assets folder).</summary>
    internal static void ResetState()
    {
        guidMap = new Dictionary<string, string>(StringComparer.Ordinal);
        isParse = false;
    }

    private static string? Read(string path)
    {
        if (path.Contains(PathUtils.WWW_FILE_PREFIX, StringComparison.Ordinal))
        {
            using var request = WWW.Read(path);
            return request.error is null ? request.text : null;
        }

        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
