using System;
using System.IO;
using System.Runtime.CompilerServices;
using Tesselune.Engine;

namespace Tesselune.Testing;

/// <summary>
/// Points the per-user data folder of this test run, and of the games it starts, at a temporary folder before any
/// test runs, so no test writes the log or preferences into the player's own; a path reset falls back to it too.
/// </summary>
internal static class TestDataFolder
{
    [ModuleInitializer]
    internal static void Install()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tesselune-test-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
        Application.persistentDataPath = Path.Combine(folder, "Tesselune");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Delete(folder);
    }

    private static void Delete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
