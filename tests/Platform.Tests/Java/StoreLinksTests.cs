using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Platform.Java;
using Tesselune.Platform.Store;
using Xunit;

namespace Tesselune.Platform.Tests.Java;

[Collection(PlatformCollection.NAME)]
public sealed class StoreLinksTests : IDisposable
{
    private readonly List<string> _opened = new List<string>();

    public StoreLinksTests()
    {
        EngineLoop.Reset();
        JavaHost.Settings = new JavaHostSettings { storePageUrl = "https://store.example/apps/details" };
        Application.OpenUrlHandler = _opened.Add;
        StoreLinks.Install();
    }

    public void Dispose()
    {
        Application.OpenUrlHandler = null;
        EngineLoop.Reset();
    }

    [Theory]
    [InlineData("market://details?id=com.sample.game", "https://store.example/apps/details?id=com.sample.game")]
    [InlineData("https://store.example/apps/details?id=x", "https://store.example/apps/details?id=x")]
    [InlineData("mailto:someone@example.org", "mailto:someone@example.org")]
    public void MarketLinksOpenTheStoreWebPage(string url, string opened)
    {
        Application.OpenURL(url);

        Assert.Equal(new[] { opened }, _opened);
    }

    [Fact]
    public void AStorePageThatIsNoWebPageOpensNothing()
    {
        JavaHost.Settings.storePageUrl = "file:///etc/passwd";

        Application.OpenURL("market://details?id=x");

        Assert.Empty(_opened);
    }
}
