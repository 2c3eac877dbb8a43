/*
 * Pins down the defaults and small rules of plain data records for popups, notifications, A/B
 * tests and advertising. The tests create the records directly, change a few values and read them
 * back, with no container or start-up involved. The private Texts class makes the abstract popup
 * texts usable here.
 */
using System;
using Modules.AbTest;
using Modules.Advertising;
using Modules.Notification;
using Modules.Privacy;
using Xunit;

namespace Tesselune.Tests.Framework.Contracts;

public sealed class RecordsTests
{
    [Fact]
    public void PopupTextsByTypeAndChainedSetters()
    {
        var texts = new Texts();
        Assert.Same(texts.FirstSystemPopupContentTexts, texts.OfType(SystemPopupType.First));
        // None is a known value and gives null, while a number outside the handled values throws.
        Assert.Null(texts.OfType(SystemPopupType.None));
        Assert.Equal("systemPopupType", Assert.Throws<ArgumentOutOfRangeException>(() => texts.OfType((SystemPopupType)3)).ParamName);

        var popup = new PopupContentTexts();
        // The setters return the popup they were called on, so a chain changes one object and
        // makes no copies.
        Assert.Same(popup, popup.WithHeader("h").WithMessage("m"));
        Assert.Null(popup.FirstButtonText);
        Assert.Null(popup.SecondButtonText);

        // Text and title are both strings, so swapping them would compile; the two checks below
        // fix their positions.
        var notification = new NotificationData("id", "text", DateTime.MinValue, 2, "title", "data");
        Assert.Equal("title", notification.notificationTitle);
        Assert.Equal("text", notification.notificationText);
    }

    [Fact]
    public void AbRecordsHoldTheirDefaultsApart()
    {
        var popupData = new AbTestPopupData();
        Assert.True(popupData.IsShowGdprPopup);
        Assert.False(popupData.IsShowAttPopup);
        popupData.AttPopupTargetIosVersion = "1.0";
        Assert.True(popupData.IsShowAttPopup);
        // The flag follows the target version: "1.0" turns it on and "1.0.0" turns it off again.
        popupData.AttPopupTargetIosVersion = "1.0.0";
        Assert.False(popupData.IsShowAttPopup);

        var sampling = new ModulesSamplingAbTestData();
        // Clearing the set of one module must leave the others alone, so the 81 entries of the
        // next module show that the sets are not shared.
        sampling.SamplingTestDataPerModule["Modules.Adjust.AdjustAnalyticsServiceImplementor"].SamplingDropEvents.Clear();
        Assert.Equal(81, sampling.SamplingTestDataPerModule["Modules.AppsFlyer.AppsFlyerAnalyticsServiceImplementor"].SamplingDropEvents.Count);
        Assert.Empty(sampling.SamplingTestDataPerModule["Modules.Firebase.FirebaseAnalyticsServiceImplementor"].SamplingDropEvents);

        var storage = new RequiredAbDataStorage();
        storage.requiredAbDataClasses.Add("Modules.AbTest.SamplingAbTestData, Tesselune");
        // The storage keeps type names as text. This type is already listed by name, so adding it
        // twice more still leaves one entry.
        storage.AddTestData(typeof(SamplingAbTestData));
        storage.AddTestData(typeof(SamplingAbTestData));
        Assert.Single(storage.requiredAbDataClasses);
        storage.RemoveTestData(typeof(AbTestPopupData));
        // A name that cannot be resolved yields null at its position instead of an exception, so
        // readers of the list must expect nulls.
        storage.requiredAbDataClasses.Add("No.Such.Type");
        Assert.Equal(new[] { typeof(SamplingAbTestData), null }, storage.GetAllTestDataTypes());
    }

    [Fact]
    public void AdvertisingRecordsDefaults()
    {
        Assert.Equal(5, (int)(AdModule.RewardedVideo | AdModule.Banner));
        var rv = new AbTestRvSettings();
        Assert.Equal(4, rv.RewardedMain.Length);
        Assert.Equal(RewardedVideoShowingAdsState.None, rv.RewardedLoop[1]);
        Assert.Equal(RewardedVideoShowingAdsState.Rewarded, new RewardedVideoPlacementSettings().showAdsState);

        string? seen = null;
        // The assignment inside the comparison records which placement the rule was given while
        // still returning its verdict.
        var rule = new AdAvailabilityParameter(AdModule.Banner, "rule", placement => (seen = placement) == "Default");
        Assert.True(rule.IsAvailable(AdPlacementType.DefaultPlacement));
        Assert.Equal("Default", seen);
        Assert.Equal(0, rule.Priority);
    }

    private sealed class Texts : PrivacyPopupContentTexts
    {
        public override event Action OnSystemPopupsContentTextsChanged
        {
            // The empty accessors satisfy the abstract event without storing handlers, so
            // subscribers are never called.
            add { }
            remove { }
        }

        /// <summary>
        /// The initializer runs once, so repeated reads return the same object, which the
        /// Assert.Same check on OfType needs.
        /// </summary>
        public override PopupContentTexts FirstSystemPopupContentTexts { get; } = new PopupContentTexts();

        public override PopupContentTexts SecondSystemPopupContentTexts { get; } = new PopupContentTexts();
    }
}
