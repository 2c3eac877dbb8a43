/*
 * Covers the order of the privacy popups and when the manager reports that the app may start. Each
 * test adjusts the fixture's settings, calls Start, takes popups with NextPopup and answers them
 * with Press, then reads the fixture's reports and the manager's static values. The terms popup
 * comes first and the consent popup follows unless it is skipped; the report must wait for the
 * last of them. Opening the terms page is no answer, so it brings the popup back. The same fixture
 * can be started again to play a later start with the stored choice.
 */
using System;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Platform.Java.Host;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Privacy;

[Collection(EngineCollection.NAME)]
public sealed class QzPrivacyManagerTests : IDisposable
{
    private PrivacyFixture _fixture = new PrivacyFixture();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The assembly part of a name may not match where the class lives, so the lookup goes on
    /// through the loaded assemblies. An unknown class and an empty name both give null instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(QzPrivacyManager.FirebaseClassNameIncludingAssembly, typeof(Modules.Firebase.FirebaseManager))]
    [InlineData("Modules.Firebase.FirebaseManager", typeof(Modules.Firebase.FirebaseManager))]
    [InlineData("Modules.Privacy.QzPrivacyManager, Tesselune", typeof(QzPrivacyManager))]
    [InlineData("Modules.Firebase.NoSuchManager, Modules.Firebase", null)]
    [InlineData("", null)]
    public void AClassNamedWithAnAssemblyThatIsNotHereIsFoundAmongTheLoadedOnes(string name, Type? expected)
    {
        Assert.Equal(expected, QzPrivacyManager.FindClass(name));
    }

    /// <summary>
    /// With the consent popup skipped, -1 stands for a button that is not pressed, and the choice
    /// is recorded as no consent. Otherwise the positive button records true and the neutral one
    /// false.
    /// </summary>
    [Theory]
    [InlineData(true, -1, false)]
    [InlineData(false, ActivityPopup.POSITIVE, true)]
    [InlineData(false, ActivityPopup.NEUTRAL, false)]
    public void AFirstStartAsksTheTermsThenTheConsentRecordsTheChoiceAndTheNextStartAsksNothing(bool skipConsent, int consentButton, bool consent)
    {
        _fixture.Settings.shouldSkipGdprConsentPopup = skipConsent;
        var ready = 0;
        QzPrivacyManager.OnFirstGDPRPopupReadyToShow += () => ready++;
        _fixture.Start();

        var terms = _fixture.NextPopup();
        Assert.Equal((1, "Important", "ACCEPT", "Terms of Use"), (ready, terms.Title, terms.Labels[ActivityPopup.POSITIVE], terms.Labels[ActivityPopup.NEUTRAL]));
        // One popup is open and unanswered, so a report here would let the app start too early.
        Assert.Empty(_fixture.Reports);
        _fixture.Press(terms, ActivityPopup.POSITIVE);
        if (!skipConsent)
        {
            var second = _fixture.NextPopup();
            Assert.Equal(("Deny", "ACCEPT"), (second.Labels[ActivityPopup.NEUTRAL], second.Labels[ActivityPopup.POSITIVE]));
            Assert.Empty(_fixture.Reports);
            _fixture.Press(second, consentButton);
        }

        Assert.Equal(new[] { PrivacyPluginResponse.AppInitializationAvailable }, _fixture.Reports);
        Assert.Equal(new[] { true }, _fixture.ReportedOnMainThread);
        Assert.Equal((true, consent), (QzPrivacyManager.WasPrivacyPopupsShown, QzPrivacyManager.IsUserConsentAvailable));

        // The count is taken before the second start; if it is unchanged afterwards, no popup was
        // shown again.
        var shown = _fixture.Window.Shown.Count;
        _fixture.Reports.Clear();
        _fixture.Start();
        PrivacyFixture.Step(1f);
        Assert.Equal(new[] { PrivacyPluginResponse.AppInitializationAvailable }, _fixture.Reports);
        Assert.Equal(shown, _fixture.Window.Shown.Count);
    }

    [Fact]
    public void AReceiverThatThrowsDoesNotHoldStartUp()
    {
        // The list holds a marked class that throws, a name that matches no class and a class
        // without the attribute. Start-up must pass over the first two, and the third must not be
        // called although it is listed.
        _fixture.Settings.consentApiClasses = new() { typeof(ThrowingReceiver).FullName!, "No.Such.Class", typeof(UnmarkedReceiver).FullName! };
        _fixture.Start();

        _fixture.Press(_fixture.NextPopup(), ActivityPopup.POSITIVE);

        Assert.Single(_fixture.Reports);
        Assert.Equal(0, UnmarkedReceiver.Calls);
    }

    [Fact]
    public void OutsideTheAreaTheAppStartsWithConsentAndNothingRecorded()
    {
        QzPrivacyManager.IsLastPositionInEurope = false;
        _fixture.Start();
        PrivacyFixture.Step(0.5f);

        Assert.Single(_fixture.Reports);
        Assert.Empty(_fixture.Window.Shown);
        // Nobody was asked, so no choice may be recorded as if somebody had been.
        Assert.False(QzPrivacyManager.WasPrivacyPopupsShown);
    }

    [Fact]
    public void TheTermsButtonOpensThePageAndThePopupComesBackWithTheApp()
    {
        string? opened = null;
        // The handler takes the address in place of a browser.
        Application.OpenUrlHandler = url => opened = url;
        _fixture.Start();
        _fixture.Press(_fixture.NextPopup(), ActivityPopup.NEUTRAL);
        Assert.Equal("https://terms.example/terms_and_policy", opened);
        Assert.Empty(_fixture.Reports);

        // Hiding and showing the activity plays the trip to the browser and back; the return is
        // what brings the popup again.
        QzActivityHost.SetVisible(false);
        QzActivityHost.SetVisible(true);
        BridgeSandbox.WaitForJava();
        var again = _fixture.NextPopup();

        Assert.Equal("Important", again.Title);
        // The first showing and the return each count, which makes two.
        Assert.Equal(2, QzPrivacyManager.TermsOfUsePopupShowCount);
    }

    // The failure is reported, which the desktop says in a toast, also for an address left empty.
    [Theory]
    [InlineData("not an address")]
    [InlineData("")]
    public void ATermsPageThatCannotBeOpenedIsReportedAndBringsThePopupBackAtOnce(string address)
    {
        var failed = new System.Collections.Generic.List<string>();
        System.Action<string> record = failed.Add;
        Application.OpenURLFailed += record;
        try
        {
            _fixture.Settings.termsOfUseUri = address;
            _fixture.Start();
            _fixture.Press(_fixture.NextPopup(), ActivityPopup.NEUTRAL);
            // No visibility change is played here: after a failed opening the app never left the
            // foreground, so the popup has to return by itself.
            var again = _fixture.NextPopup();

            Assert.Equal("Important", again.Title);
            Assert.Equal(2, QzPrivacyManager.TermsOfUsePopupShowCount);
            // An empty address is reported as an empty string rather than swallowed, so the list
            // holds one entry in both rows.
            Assert.Equal(new[] { address }, failed);
        }
        finally
        {
            Application.OpenURLFailed -= record;
        }
    }

    [Fact]
    public void ATermsPageThatFailsAfterItWasHandedOnBringsThePopupBackWithoutAFocusChange()
    {
        // The desktop's opener started, then reported from its own thread that no browser took the page.
        string? opened = null;
        Application.OpenUrlHandler = url => opened = url;
        _fixture.Start();
        _fixture.Press(_fixture.NextPopup(), ActivityPopup.NEUTRAL);
        Assert.NotNull(opened);
        // The report comes from a thread other than the main one, so the popup has to find its way
        // back to the main loop. Join makes sure the report has been made before the next popup is
        // awaited.
        var opener = new System.Threading.Thread(() => Application.ReportOpenURLFailed(opened!));
        opener.Start();
        opener.Join();
        var again = _fixture.NextPopup();

        Assert.Equal("Important", again.Title);
        Assert.Equal(2, QzPrivacyManager.TermsOfUsePopupShowCount);
    }

    /// <summary>
    /// Carries the attribute that lets the manager call it, so its exception does reach the
    /// manager.
    /// </summary>
    [ConsentApiClass]
    public static class ThrowingReceiver
    {
        public static void SetUserConsent(bool consent) => throw new InvalidOperationException("broken receiver");
    }

    /// <summary>
    /// Has the same method as the receiver above but not the attribute. The counter shows that
    /// being listed in the settings is not enough to be called.
    /// </summary>
    public static class UnmarkedReceiver
    {
        public static int Calls { get; private set; }

        public static void SetUserConsent(bool consent) => Calls++;
    }
}
