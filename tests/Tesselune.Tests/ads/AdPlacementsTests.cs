/*
 * Checks how placements decide whether an ad may show and which rule they name when they refuse.
 * The first tests build placements directly, with predicates that log their runs, so both the
 * order and the early stop can be seen. The later ones ask through AdRig or a bare controller,
 * where predefined placements, the game's rules and its own placements come together.
 */
using System;
using System.Collections.Generic;
using Modules.Advertising;
using Xunit;

namespace Tesselune.Tests.Ads;

/// <summary>Placements as data: evaluation order, derivation, the game's own predicates and placements.</summary>
public sealed class AdPlacementsTests : EngineTestBase
{
    /// <summary>
    /// A rule with a fixed answer that adds its name to the list, if one is given, each time it is
    /// run.
    /// </summary>
    private static AdAvailabilityParameter Rule(string name, bool answer, int priority, List<string>? calls = null) =>
        new(AdModule.Interstitial, name, _ =>
        {
            calls?.Add(name);
            return answer;
        }, priority);

    [Fact]
    public void PredicatesRunByPriorityAndStopAtTheFirstRefusal()
    {
        var calls = new List<string>();
        // Listed out of order on purpose. The lowest number runs first, so -1 passes, then the
        // first of the two rules with 0 refuses. The other 0, the 5 and the placement's own check
        // are not reached.
        var placement = new AdPlacementSpec(AdModule.Interstitial, "P", new[] { Rule("late", true, 5, calls), Rule("first", true, -1, calls), Rule("no", false, 0, calls), Rule("tie", true, 0, calls) }, _ =>
        {
            calls.Add("check");
            return true;
        });

        // Reading IsAvailable is what runs the predicates, so it has to come before the reason is
        // read.
        Assert.False(placement.IsAvailable);
        Assert.Equal("no", placement.BlockedByParameter);
        Assert.Equal(new[] { "first", "no" }, calls);
    }

    /// <summary>
    /// Each check refuses in one case. The reason stays empty because a check, unlike a rule, has
    /// no name to report.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "")]
    [InlineData(false, true, false, "")]
    [InlineData(true, false, false, "")]
    public void ADerivedPlacementRunsBothChecksAndRefusesUnnamed(bool own, bool inherited, bool expected, string reason)
    {
        var ran = new List<string>();
        var parent = new AdPlacementSpec(AdModule.Interstitial, "Parent", null, _ =>
        {
            ran.Add("parent");
            return inherited;
        });
        var child = new AdPlacementSpec("Child", parent, new[] { Rule("own rule", true, 0) }, _ =>
        {
            ran.Add("own");
            return own;
        });

        // The tuple is filled from left to right, so IsAvailable runs the checks before the reason
        // and the count are read. The count of 2 shows that a refusal by one check does not skip
        // the other.
        Assert.Equal((expected, reason, 2), (child.IsAvailable, child.BlockedByParameter, ran.Count));
        Assert.Equal(new[] { "own rule" }, child.AdAvailabilityParameters.ConvertAll(p => p.ParameterName));
    }

    [Fact]
    public void APlacementWithoutRulesIsAvailable()
    {
        // With neither rules nor a check there is nothing that could refuse.
        Assert.True(new AdPlacementSpec(AdModule.Banner, "Empty", null, null).IsAvailable);
    }

    [Fact]
    public void AnUnknownPlacementFollowsTheDefaultRules()
    {
        var rig = new AdRig();
        var before = rig.Available(AdModule.Interstitial, "Background", out _);
        // A rewarded video, even a skipped one, starts the pause that then blocks interstitials,
        // as the reason shows.
        rig.Show(AdModule.RewardedVideo, "Default");
        rig.Service.Video.Close(AdActionResultType.Skip);

        var after = rig.Available(AdModule.Interstitial, "Background", out var reason);

        Assert.Equal((true, false, "DelayBetweenInterstitials"), (before, after, reason));
    }

    [Fact]
    public void AKindWithoutPlacementsRefusesWithTheMissingName()
    {
        // A controller without any setup holds no placements, so the reason names the kind and the
        // placement asked for.
        var controller = new AdPlacementsController();

        Assert.False(controller.IsAdModuleByPlacementAvailable(AdModule.Banner, "PlayGame", out var reason));
        Assert.Equal("Can't find Banner placement for PlayGame", reason);
    }

    [Fact]
    public void TheGamesBannerRuleReplacesDefaultInsideThePredefinedPlacement()
    {
        // The predicate captures the variable, not its value, so changing it later alters the
        // answer without building a new rig.
        var gameAllows = false;
        var parameters = new List<AdAvailabilityParameter> { new(AdModule.Banner, "Default", _ => gameAllows, 0) };
        var rig = new AdRig(parameters: parameters);

        var refused = rig.Available(AdModule.Banner, "PlayGame", out var reason);
        gameAllows = true;

        Assert.Equal((false, "Default"), (refused, reason));
        Assert.True(rig.Available(AdModule.Banner, "PlayGame", out _));
    }

    [Fact]
    public void TheGamesPlacementsExtendPredefinedOnesAndAMissingBaseFailsAtStart()
    {
        // AfterTutorial takes over Default and adds the Tutorial rule by name. That rule always
        // refuses, so its name must come back as the reason.
        var rig = new AdRig(parameters: new List<AdAvailabilityParameter> { new(AdModule.Interstitial, "Tutorial", _ => false, 0) },
            placements: new List<AdPlacementModel> { new(AdModule.Interstitial, "AfterTutorial", "Default", new[] { "Tutorial" }, null!) });

        Assert.False(rig.Available(AdModule.Interstitial, "AfterTutorial", out var reason));
        Assert.Equal("Tutorial", reason);

        // The unknown base is reported while the rig is being built, before any ad is requested.
        var error = Assert.Throws<ArgumentException>(() => new AdRig(placements: new List<AdPlacementModel> { new(AdModule.Interstitial, "X", "Nowhere", Array.Empty<string>(), null!) }));
        Assert.Equal("Interstitial placement with name Nowhere doesn't exist", error.Message);
    }
}
