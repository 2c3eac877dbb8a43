using System;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>Where user artworks live and the photo counter that numbers them.</summary>
internal sealed class PhotoArtworkStore
{
    public PhotoArtworkStore(Func<string> root, Func<int> getPhotoIdx, Action<int> setPhotoIdx)
    {
        Root = root;
        GetPhotoIdx = getPhotoIdx;
        SetPhotoIdx = setPhotoIdx;
    }

    /// <summary>The app's persistent data directory and the player profile's photo counter.</summary>
    public static PhotoArtworkStore Default { get; } = new(
        () => FileUtils.InternalStoragePath,
        () => Player.Instance.PhotoIdx,
        value => Player.Instance.PhotoIdx = value);

    public Func<string> Root { get; }

    public Func<int> GetPhotoIdx { get; }

    public Action<int> SetPhotoIdx { get; }
}
