using System.Collections.Generic;
using Xunit;

namespace Tesselune.Engine.Tests;

public sealed class OpenUrlTests : EngineTestBase
{
    // Without a handler the desktop opener would start; only web addresses may get that far.
    [Theory]
    [InlineData("mailto:someone@example.org")]
    [InlineData("market://details?id=x")]
    [InlineData("ftp://example.org/file")]
    [InlineData("javascript:alert(1)")]
    public void TheDesktopOpenerRefusesAnythingButWebAddresses(string url)
    {
        Application.OpenUrlHandler = null;

        Application.OpenURL(url);

        var error = Assert.Single(Errors);
        Assert.Contains("only web addresses", error);
    }

    [Theory]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("not an address", false)]
    [InlineData("https://example.org/page", true)]
    public void APageThatIsNotOpenedIsReportedWithItsAddress(string url, bool handed)
    {
        // A handler takes what it is given; without one only web addresses go on, and the rest is reported.
        var failed = new List<string>();
        Application.OpenURLFailed += failed.Add;
        Application.OpenUrlHandler = handed ? _ => { } : null;

        var opened = Application.TryOpenURL(url);

        Assert.Equal(handed, opened);
        Assert.Equal(handed ? new string[0] : new[] { url }, failed);
    }
}
