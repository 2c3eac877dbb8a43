using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>The module set's logging facade; switched off in this build, so every operation does nothing.</summary>
public static class CustomDebug
{
    public const string DEFINE_DEBUG = "DEBUG_TARGET";

    public static bool Enable => false;

    public static void Log(object? message)
    {
    }

    public static void Log(object? message, EngineObject? context)
    {
    }

    public static void LogWarning(object? message)
    {
    }

    public static void LogWarning(object? message, EngineObject? context)
    {
    }

    public static void LogError(object? message)
    {
    }

    public static void LogError(object? message, EngineObject? context)
    {
    }

    public static void LogFormat(string? format, params object?[]? args)
    {
    }

    public static void LogWarningFormat(string? format, params object?[]? args)
    {
    }

    public static void LogErrorFormat(string? format, params object?[]? args)
    {
    }
}
