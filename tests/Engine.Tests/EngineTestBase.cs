using System;
using System.Collections.Generic;
using Xunit;

namespace Tesselune.Engine.Tests;

/// <summary>Starts each test with a clean engine and collects the errors it reports.</summary>
[Collection("Engine")]
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        EngineLoop.Reset();
        EngineDiagnostics.RethrowCallbackExceptions = false;
        EngineDiagnostics.ErrorSink = Errors.Add;
    }

    protected List<string> Errors { get; } = new();

    public virtual void Dispose()
    {
        EngineDiagnostics.ErrorSink = null;
        EngineLoop.Reset();
        GC.SuppressFinalize(this);
    }
}
