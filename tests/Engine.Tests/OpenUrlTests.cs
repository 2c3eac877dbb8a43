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
    public void The_desktop_opener_refuses_anything_but_web_addresses(string url)
    {
        Application.OpenUrlHandler = null;

        Application.OpenURL(url);

        var error = Assert.Single(Errors);
        Assert.Contains("only web addresses", error);
    }
}
