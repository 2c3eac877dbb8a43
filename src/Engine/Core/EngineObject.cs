using System;
using System.Threading;

namespace Tesselune.Engine;

/// <summary>
/// Base of everything the engine can destroy: scene objects, components and assets.
/// A destroyed object compares equal to null with == and !=.
/// </summary>
public abstract partial class EngineObject
{
    private static int s_nextInstanceId;

    private int _instanceId;
    private string _name = string.Empty;
    internal bool _destroyed;
    internal bool _destroyQueued;

    protected EngineObject()
    {
        _instanceId = Interlocked.Increment(ref s_nextInstanceId);
    }

    /// <summary>The object's name; a component shares the name of its scene object.</summary>
    public virtual string name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public HideFlags hideFlags { get; set; }

    /// <summary>True until the object is destroyed.</summary>
    public bool IsAlive => !_destroyed;

    public int GetInstanceID() => _instanceId;

    /// <summary>True when o is neither null nor destroyed.</summary>
    public static bool IsPresent(EngineObject? o) => o is not null && !o._destroyed;

    public static bool operator ==(EngineObject? x, EngineObject? y)
    {
        var xPresent = x is not null && !x._destroyed;
        var yPresent = y is not null && !y._destroyed;
        if (!xPresent || !yPresent)
        {
            return xPresent == yPresent;
        }

        return ReferenceEquals(x, y);
    }

    public static bool operator !=(EngineObject? x, EngineObject? y) => !(x == y);

    public override bool Equals(object? obj)
    {
        if (obj is null)
        {
            return _destroyed;
        }

        return ReferenceEquals(this, obj);
    }

    public override int GetHashCode() => _instanceId;

    public override string ToString() => name + " (" + GetType().Name + ")";

    /// <summary>Runs once when an asset (not a scene object or component) is destroyed, to free what it holds.</summary>
    protected virtual void OnAssetDestroyed()
    {
    }

    internal void DestroyAssetNow()
    {
        if (_destroyed)
        {
            return;
        }

        _destroyed = true;
        try
        {
            OnAssetDestroyed();
        }
        catch (Exception ex)
        {
            EngineDiagnostics.CallbackFailed(ex, null);
        }
    }

    /// <summary>A shallow copy with a fresh identity, used when an asset is instantiated; override to deep-copy owned data.</summary>
    protected virtual EngineObject CloneAsset()
    {
        return (EngineObject)MemberwiseClone();
    }

    internal EngineObject CloneAssetWithNewIdentity()
    {
        var copy = CloneAsset();
        copy._instanceId = Interlocked.Increment(ref s_nextInstanceId);
        copy._destroyed = false;
        copy._destroyQueued = false;
        return copy;
    }
}
