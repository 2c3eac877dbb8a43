/*
 * Checks what happens to an address given to Application.OpenURL once the store links are
 * installed: market links become the configured store web page, web pages pass through, and
 * anything else is refused, with a toast in the cases that check for one. A recording handler
 * replaces the real opening step, so a test compares the list of opened addresses or the last
 * toast. Settings and handler are process-wide, hence the shared collection.
 */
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
        // Collects the addresses that get through, so no browser starts during the tests.
        Application.OpenUrlHandler = _opened.Add;
        StoreLinks.Install();
    }

    public void Dispose()
    {
        // The handler is static and would otherwise go on adding to this instance's list after the
        // test.
        Application.OpenUrlHandler = null;
        EngineLoop.Reset();
    }

    [Theory]
    [InlineData("market://details?id=com.sample.game", "https://store.example/apps/details?id=com.sample.game")]
    [InlineData("https://store.example/apps/details?id=x", "https://store.example/apps/details?id=x")]
    public void MarketLinksOpenTheStoreWebPage(string url, string opened)
    {
        Application.OpenURL(url);

        // The query of the market link, "?id=com.sample.game", is carried over to the store page,
        // and an address that is already a web page stays as it is.
        Assert.Equal(new[] { opened }, _opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd", "market://details?id=x")]
    [InlineData("https://store.example/apps/details", "mailto:someone@example.org")]
    [InlineData("https://store.example/apps/details", "intent://scan/#Intent;end")]
    public void OnlyWebPagesAreOpened(string storePage, string url)
    {
        // Set after Install has run and still obeyed, so the store page is looked up when a link
        // is opened.
        JavaHost.Settings.storePageUrl = storePage;

        Application.OpenURL(url);

        // The check has to cover the translated address too: in the first case a market link is
        // harmless in form but leads to a file address.
        Assert.Empty(_opened);
    }

    [Theory]
    [InlineData("file:///nowhere", "market://details?id=x", "The page could not be opened:\nfile:///nowhere?id=x")]
    [InlineData("https://store.example/apps/details", "", "The page could not be opened:\nit has no address.")]
    [InlineData("https://store.example/apps/details", " ", "The page could not be opened:\nit has no address.")]
    public void APageThatCannotBeOpenedIsSaidInAToastWithItsAddressOrThatItHasNone(string storePage, string url, string toast)
    {
        JavaHost.Settings.storePageUrl = storePage;

        Application.OpenURL(url);

        Assert.Empty(_opened);
        Assert.Equal(toast, Tesselune.Platform.Java.Host.ActivityWindow.LastToast);
    }
}
