using CrossPromo.Cache;

namespace CrossPromo.Sources;

public sealed class InGameVideoAdContent : AdContent<IInGameVideoAdData>
{
    public InGameVideoAdContent(IInGameVideoAdData adData, IContentFileDescriptor? videoFile)
        : base(adData, videoFile)
    {
        VideoFile = videoFile;
    }

    public IContentFileDescriptor? VideoFile { get; }

    /// <summary>The video's path, or null when no file was obtained.</summary>
    public string? VideoPath => ExistingPath(VideoFile);
}
