using System;
using Tesselune.Engine;

namespace Tesselune.PhotoImport;

/// <summary>Where user artworks live and the photo counter that numbers them.</summary>
internal sealed class PhotoArtworkStore
{
    private static int s_photoIdx;

    public PhotoArtworkStore(Func<string> root, Func<int> getPhotoIdx, Action<int> setPhotoIdx)
    {
        Root = root;
        GetPhotoIdx = getPhotoIdx;
        SetPhotoIdx = setPhotoIdx;
    }

    /// <summary>The app's persistent data directory, with the counter kept for the run.</summary>
    public static PhotoArtworkStore Default { get; } = new(
        () => Application.persistentDataPath,
        () => s_photoIdx,
        value => s_photoIdx = value);

    public Func<string> Root { get; }

    public Func<int> GetPhotoIdx { get; }

    public Action<int> SetPhotoIdx { get; }
}
