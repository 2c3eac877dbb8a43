using System;

namespace Modules.General.HelperClasses;

/// <summary>Base of the loadable assets: a blocking and a callback load, unload and dispose.</summary>
public abstract class Asset : IDisposable
{
    public abstract bool IsLoaded { get; }

    public virtual void Dispose()
    {
        Unload();
        GC.SuppressFinalize(this);
    }

    public abstract void Load();

    /// <summary>Not called back when already loaded.</summary>
    public abstract void LoadAsync(Action? callback);

    public abstract bool Unload();

    public virtual Asset Copy() => this;
}
