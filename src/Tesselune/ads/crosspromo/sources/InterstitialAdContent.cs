/*
 * Groups an interstitial's video, playable page and banner. Any of them may be null; the base
 * class holds references to the others until disposal, and one file on disk is enough to show.
 */
using CrossPromo.Cache;

namespace CrossPromo.Sources;

public sealed class InterstitialAdContent : AdContent<IInterstitialAdData>
{
    public InterstitialAdContent(IInterstitialAdData adData, IContentFileDescriptor? videoFile, IContentFileDescriptor? playableAdFile, IContentFileDescriptor? imageFile)
        : base(adData, videoFile, playableAdFile, imageFile)
    {
        VideoFile = videoFile;
        PlayableAdFile = playableAdFile;
        ImageFile = imageFile;
    }

    public IContentFileDescriptor? VideoFile { get; }

    public IContentFileDescriptor? PlayableAdFile { get; }

    public IContentFileDescriptor? ImageFile { get; }
}
