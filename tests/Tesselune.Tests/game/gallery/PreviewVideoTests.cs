/*
 * Walks an artwork that costs two videos from locked to started, using an ad rig in place of a
 * real network. The constructor puts the rig's manager into the shared service container and
 * Dispose takes it out again, so the gallery must be opened in between. The test itself decides
 * how a video ends by closing it as skipped or successful. After that it compares the raised
 * results, the label and the saved record.
 */
using System.Collections.Generic;
using System.Linq;
using Modules.Advertising;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;
using Tesselune.Tests.Ads;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>An artwork unlocked by rewarded videos, over an ad network whose videos the test closes.</summary>
public sealed class PreviewVideoTests : GalleryTestBase
{
    private readonly List<PreviewButton.Result> _results = new();
    private readonly AdRig _rig;
    private readonly ServiceDescriptor _ads;

    public PreviewVideoTests()
    {
        Services.ResetCachedModules();
        _rig = new AdRig();
        _ads = new ServiceDescriptor(_rig.Manager, new[] { new ServiceBinding(typeof(IAdvertisingManager), ServiceBindingOptions.None) });
        Services.Container.AddService(_ads);
        // The cache is cleared a second time so that a manager looked up before the registration
        // cannot be used in place of the rig's.
        Services.ResetCachedModules();
    }

    /// <summary>
    /// The container is static, so a descriptor left in it would be seen by tests that run later.
    /// It is removed before the base class tears down its own state.
    /// </summary>
    public override void Dispose()
    {
        Services.Container.RemoveService(_ads);
        Services.ResetCachedModules();
        base.Dispose();
    }

    [Fact]
    public void EachVideoWatchedToItsEndCountsAndTheLastOneStartsTheArtwork()
    {
        var gallery = OpenGallery();
        var button = Button(gallery, "coffee", 0);
        button.TriedToStart += _results.Add;
        Assert.Equal("0/2", button.VideoLabel!.Label!.Text);

        // A skipped video counts nothing, and a second tap while a video plays asks for no other.
        button.Button!.Press(true);
        button.Button.Press(true);
        Assert.Single(_rig.Service.Video.Shown);
        _rig.Service.Video.Close(AdActionResultType.Skip);
        Assert.Empty(_results);
        Assert.False(ArtworkStateData.IsExists("coffee"));

        // A closed video is used up, so new ones are loaded before the next press.
        _rig.Service.LoadAll();
        button.Button.Press(true);
        _rig.Service.Video.Close(AdActionResultType.Success);
        Assert.Equal(new[] { PreviewButton.Result.VideoStep }, _results);
        Assert.Equal("1/2", button.VideoLabel.Label.Text);
        // Locked holds the videos still to watch and falls from 2 to 1 to 0, while the label
        // counts up the ones watched: with 1 left of 2 it reads 1/2.
        Assert.Equal(1, ArtworkStateData.Load("coffee")!.Locked);

        _rig.Service.LoadAll();
        button.Button.Press(true);
        _rig.Service.Video.Close(AdActionResultType.Success);
        Assert.Equal(new[] { PreviewButton.Result.VideoStep, PreviewButton.Result.UnlockedAndStarted }, _results);
        Assert.Equal(0, ArtworkStateData.Load("coffee")!.Locked);
        Assert.False(button.VideoLabel.Locked);

        Frames(120);
        Assert.Same(Library.GetArtworkByName("coffee"), EngineObject.FindObjectsOfType<Gameplay>(false).Single().GetData()!.ArtworkData);
    }
}
