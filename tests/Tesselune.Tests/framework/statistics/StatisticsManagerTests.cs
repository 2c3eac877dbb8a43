/*
 * Checks that player statistics react only to real changes. Each test sets properties on a new
 * manager and looks at the values, the level event or the keys in the preference store. That store
 * is shared, so the class runs in the engine collection and uses a fresh sandbox for each test.
 */
using System;
using System.Collections.Generic;
using Modules.General;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Framework.Statistics;

[Collection(EngineCollection.NAME)]
public sealed class StatisticsManagerTests : IDisposable
{
    private readonly EngineSandbox _sandbox = new EngineSandbox();
    private readonly StatisticsManager _statistics = new StatisticsManager();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// The match is exact and case-sensitive, so CN does not count, nor does an empty code.
    /// </summary>
    [Theory]
    [InlineData("cn", true)]
    [InlineData("CN", false)]
    [InlineData("ch", false)]
    [InlineData("", false)]
    public void ChinaIsTheCountryCodeCn(string code, bool inChina)
    {
        _statistics.CountryCode = code;

        Assert.Equal(inChina, _statistics.IsLocatedInChina);
    }

    [Fact]
    public void TheLevelEventFollowsRealChangesOnly()
    {
        var levels = new List<int>();
        _statistics.OnCurrentLevelChanged += levels.Add;

        // On a fresh store, setting level 1 neither raises the event nor writes a key.
        _statistics.CurrentLevelNumber = 1;
        Assert.False(PreferenceStore.HasKey(StatisticsManager.CurrentLevelNumberKey));
        _statistics.CurrentLevelNumber = 2;
        // Repeating 2 must not raise the event again, so the list holds one entry.
        _statistics.CurrentLevelNumber = 2;

        Assert.Equal(new[] { 2 }, levels);
        Assert.Equal(2, _statistics.CurrentLevelNumber);
    }

    [Fact]
    public void CountersStoreOnlyChangedValuesAndSwitchesDefaultToOn()
    {
        // Zero is what an unset counter already reads as, so nothing is written.
        _statistics.SoftCurrency = 0;
        Assert.False(PreferenceStore.HasKey(StatisticsManager.SoftCurrencyKey));

        _statistics.SoftCurrency = 30;
        _statistics.IsMusicEnabled = false;

        Assert.Equal(30, _statistics.SoftCurrency);
        Assert.False(_statistics.IsMusicEnabled);
        // Sound and vibration were never set and read as on; switching music off must not affect
        // them.
        Assert.True(_statistics.IsSoundEnabled);
        Assert.True(_statistics.IsVibrationEnabled);
    }
}
