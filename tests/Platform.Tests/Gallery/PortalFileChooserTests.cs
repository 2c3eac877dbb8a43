/*
 * Runs the portal file chooser against a fake portal on a bus of its own and checks both
 * directions: the request the portal received and the answer the caller gets. The response code
 * and address set on the fake decide the expected outcome, and a bus started without the portal
 * covers the fallback. Both tests return early, and so count as passed, where there is no bus
 * daemon or the system isn't Linux.
 */
using System.Threading.Tasks;
using Tesselune.Platform.Gallery;
using Xunit;

namespace Tesselune.Platform.Tests.Gallery;

public sealed class PortalFileChooserTests
{
    [Theory]
    [InlineData(0u, "file:///home/me/Pictures/sea%20view.png", ChooserOutcome.Chosen, "/home/me/Pictures/sea view.png")]
    [InlineData(1u, "", ChooserOutcome.Cancelled, null)]
    [InlineData(2u, "", ChooserOutcome.Unavailable, null)]
    [InlineData(0u, "https://example.org/a.png", ChooserOutcome.Cancelled, null)]
    public async Task ThePortalIsAskedForOnePngOrJpegAndItsAnswerIsThePick(uint code, string uri, ChooserOutcome outcome, string? path)
    {
        if (FakePortal.DaemonPath() == null || !System.OperatingSystem.IsLinux())
        {
            return;
        }

        using var portal = await FakePortal.StartAsync();
        // An empty address stands for a reply with no addresses at all, not for a list holding one
        // empty string.
        portal.Answer = (code, uri.Length > 0 ? new[] { uri } : System.Array.Empty<string>());

        // The time limit turns a reply that never comes into a failed test instead of a hung run.
        var answer = await new PortalFileChooser(portal.Address).ChoosePictureAsync("Choose a picture").WaitAsync(System.TimeSpan.FromSeconds(30));

        // Code 0 alone isn't enough for a pick: the https address yields Cancelled with no path. A
        // file address is turned into a plain path, with "%20" decoded to a space.
        Assert.Equal(new ChooserAnswer(outcome, path), answer);
        Assert.Equal("Choose a picture", portal.Title);
        // A filter is a name followed by a list of pairs, each a number and a pattern. The loop
        // flattens the pairs into text such as "0 *.png", where 0 goes with file name patterns and
        // 1 with MIME types.
        var filter = portal.Options!["filters"].GetItem(0);
        Assert.Equal("Pictures", filter.GetItem(0).GetString());
        var patterns = new System.Collections.Generic.List<string>();
        for (var i = 0; i < filter.GetItem(1).Count; i++)
        {
            var pattern = filter.GetItem(1).GetItem(i);
            patterns.Add(pattern.GetItem(0).GetUInt32() + " " + pattern.GetItem(1).GetString());
        }

        Assert.Equal(new[] { "0 *.png", "0 *.jpg", "0 *.jpeg", "1 image/png", "1 image/jpeg" }, patterns);
        Assert.True(portal.Options["modal"].GetBool());
    }

    [Fact]
    public async Task ABusWithoutThePortalLeavesThePickToTheList()
    {
        if (FakePortal.DaemonPath() == null || !System.OperatingSystem.IsLinux())
        {
            return;
        }

        using var bus = await FakePortal.StartAsync(servePortal: false);

        var answer = await new PortalFileChooser(bus.Address).ChoosePictureAsync("Choose a picture").WaitAsync(System.TimeSpan.FromSeconds(30));

        Assert.Equal(ChooserAnswer.Unavailable, answer);
        // No title was recorded, so the request never reached a portal handler.
        Assert.Null(bus.Title);
    }
}
