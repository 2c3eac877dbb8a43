/*
 * Provides start-up services whose completion a test controls, and plain classes that do no
 * start-up work. The base class saves the callbacks it is started with, then either hands control
 * to the test or reports completion itself. The three derived probes add only an attribute with a
 * number and a contract type.
 */
using System;
using Modules.General.InitializationQueue;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace Tesselune.Tests.Framework.Queue;

public interface IProbeLow
{
}

public interface IProbeMid
{
}

public interface IProbeHigh
{
}

/// <summary>A start-up service whose test decides when and how it reports.</summary>
public abstract class Probe : IInitializableService
{
    public Action<Probe>? OnStart { get; set; }

    public Action? Complete { get; private set; }

    public Action<InitializationStatus>? Error { get; private set; }

    public int StartThread { get; private set; }

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        // The thread and both callbacks are stored before OnStart runs, so a handler can already
        // use Complete or Error.
        StartThread = Environment.CurrentManagedThreadId;
        Complete = onCompleteCallback;
        // Binds this probe as the failing service, so the test supplies only a status.
        Error = status => onErrorCallback(this, status);
        if (OnStart != null)
        {
            OnStart(this);
        }
        else
        {
            // Without a handler the service completes synchronously; with one, nothing is reported
            // until the test calls Complete or Error.
            onCompleteCallback();
        }
    }
}

[InitQueueService(-20000, typeof(IProbeLow))]
public sealed class ProbeLow : Probe, IProbeLow
{
}

[InitQueueService(-250, typeof(IProbeMid))]
public sealed class ProbeMid : Probe, IProbeMid
{
}

[InitQueueService(5, typeof(IProbeHigh))]
public sealed class ProbeHigh : Probe, IProbeHigh
{
}

/// <summary>A plain class with the attribute but no start-up work.</summary>
[InitQueueService(0, typeof(IProbePlain))]
public sealed class PlainService : IProbePlain
{
}

public interface IProbePlain
{
}

/// <summary>Started but registered under no contract.</summary>
[InitQueueService(1)]
public sealed class UnboundService
{
}

public sealed class NoAttributeService
{
}
