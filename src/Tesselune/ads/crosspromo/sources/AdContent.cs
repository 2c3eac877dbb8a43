using System;
using System.Collections.Generic;
using System.Linq;
using CrossPromo.Cache;

namespace CrossPromo.Sources;

/// <summary>What both content kinds share: the files held, the callbacks run once with the result.</summary>
public abstract class AdContent<TAdData> : IAdContent<TAdData>
{
    private readonly IContentFileDescriptor?[] files;
    private Action<AdImpressionResult>? impressionCallback;
    private bool disposed;

    protected AdContent(TAdData adData, params IContentFileDescriptor?[] files)
    {
        AdData = adData;
        this.files = files;
        foreach (var file in files.Where(file => file != null))
        {
            file!.RetainReference();
        }
    }

    public TAdData AdData { get; }

    public string Placement { get; set; } = string.Empty;

    /// <summary>At least one of its files is there on disk: without one there is nothing to show.</summary>
    public bool HasUsableFile => files.Any(file => ExistingPath(file) != null);

    public void AddImpressionCallback(Action<AdImpressionResult>? callback)
    {
        impressionCallback += callback;
    }

    public void SetImpressionResult(AdImpressionResult result)
    {
        var callback = impressionCallback;
        impressionCallback = null;
        callback?.Invoke(result);
    }

    public void Dispose()
    {
        impressionCallback = null;
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var file in files.Where(file => file != null))
        {
            file!.ReleaseReference();
        }
    }

    /// <summary>The file's path when it is there on disk.</summary>
    protected static string? ExistingPath(IContentFileDescriptor? file)
    {
        var path = file?.Path;
        return !string.IsNullOrEmpty(path) && System.IO.File.Exists(path) ? path : null;
    }

    protected IReadOnlyList<IContentFileDescriptor?> Files => files;
}
