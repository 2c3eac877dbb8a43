namespace Tesselune.Engine;

/// <summary>Severity of an engine log line.</summary>
public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
