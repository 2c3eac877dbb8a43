using System;
using Tesselune.Engine;

namespace Strata.IO.Storages;

/// <summary>The storage layer's error lines: a fixed message, then the error that caused it when there is one.</summary>
internal static class StorageLog
{
    public static void Error(string message)
    {
        EngineLog.Error(message);
    }

    public static void Error(string message, Exception exception)
    {
        EngineLog.Error(message);
        EngineLog.Exception(exception);
    }

    public static void UnsupportedDefinition(IStorageFileDefinition? definition)
    {
        EngineLog.Error("Unsupported file definition type: " + definition?.GetType().FullName);
    }

    public static void UnsupportedSerializer(object? serializer)
    {
        EngineLog.Error("Unsupported serializer type: " + serializer?.GetType().FullName);
    }
}
