using System;

namespace Tesselune.Engine;

/// <summary>Where the engine reports errors it survives (a throwing component, a bad asset); the log service plugs in here.</summary>
public static class EngineDiagnostics
{
    private static Action<string>? s_errorSink;

    /// <summary>Receives each error line; null writes "[Engine] ..." to standard error.</summary>
    public static Action<string>? ErrorSink
    {
        get => s_errorSink;
        set => s_errorSink = value;
    }

    /// <summary>When set, exceptions thrown by component callbacks propagate instead of being logged (useful in tests).</summary>
    public static bool RethrowCallbackExceptions { get; set; }

    public static void Error(string message)
    {
        var sink = s_errorSink;
        if (sink is not null)
        {
            sink(message);
            return;
        }

        Console.Error.WriteLine("[Engine] " + message);
    }

    internal static void CallbackFailed(Exception exception, object? source)
    {
        if (RethrowCallbackExceptions)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception).Throw();
        }

        var where = source is EngineObject eo ? " in " + eo.GetType().Name + " on '" + eo.name + "'" : string.Empty;
        Error("Exception" + where + ": " + exception);
    }
}
