namespace Tesselune.Engine;

/// <summary>The result of <see cref="Resources.LoadAsync{T}(string)"/>: done when <see cref="asset"/> is ready.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(EngineObject? asset)
    {
        this.asset = asset;
        Complete();
    }

    /// <summary>The loaded asset, or null when there is none.</summary>
    public EngineObject? asset { get; }
}
