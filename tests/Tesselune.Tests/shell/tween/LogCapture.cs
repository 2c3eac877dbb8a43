/*
 * Subscribes to the engine's static log event when built and unsubscribes in Dispose, so an
 * instance that is not disposed would stay subscribed and collect lines from later tests.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Tests.Shell.Tween;

/// <summary>Collects the engine log's lines while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        EngineLog.MessageLogged += OnLogged;
    }

    public List<(LogLevel Level, string Line)> Lines { get; } = new List<(LogLevel, string)>();

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnLogged;
    }

    private void OnLogged(LogLevel level, string line)
    {
        Lines.Add((level, line));
    }
}
