using System;
using System.Collections.Generic;
using Modules.Advertising;
using Modules.General;
using Modules.Privacy;
using Tesselune.Framework.Container;
using Tesselune.Framework.Events;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Ads;

/// <summary>The ad module's own facts, read from the privacy and statistics managers once they are registered.</summary>
public sealed class AdsNecessaryInfoTests : ShellTestBase
{
    /// <summary>
    /// Remembers what this test put into the global container, so that Dispose removes exactly
    /// that.
    /// </summary>
    private readonly List<IServiceDescriptor> _registered = new();

    public override void Dispose()
    {
        foreach (var descriptor in _registered)
        {
            Services.Container.RemoveService(descriptor);
        }

        // The cache is cleared after the removal; otherwise a later test could still be handed a
        // removed manager.
        Services.ResetCachedModules();
        base.Dispose();
    }

    [Fact]
    public void WithoutTheManagersTheDataCountAsKeptAndTheLevelAsMinusOne()
    {
        var info = new AdsNecessaryInfoServiceImplementation();

        Assert.False(info.IsPersonalDataDeleted);
        Assert.Equal(-1, info.CurrentPlayerLevel);
    }

    [Fact]
    public void OnceReadTheFactsFollowTheManagersAndTheirChangesArePassedOn()
    {
        var info = new AdsNecessaryInfoServiceImplementation();
        var heard = new List<string>();
        info.OnPersonalDataDeletingDetect += () => heard.Add("deleted");
        info.OnPlayerLevelUpdate += level => heard.Add("level " + level);
        // A read that finds no manager gives -1 but must not settle the matter: the same object
        // has to find the manager registered below.
        Assert.Equal(-1, info.CurrentPlayerLevel);
        var privacy = new Privacy();
        var statistics = new StatisticsManager();
        Register<IPrivacyManager>(privacy);
        Register<IStatisticsManager>(statistics);

        // Nothing is joined before the first read that finds a manager.
        statistics.CurrentLevelNumber = 3;
        // The managers are registered but not yet read, so neither this event nor the level change
        // before it may be heard.
        EventDispatcher.Dispatch(new PrivacyPersonalDataDeletingDetected());
        Assert.Empty(heard);

        privacy.WasPersonalDataDeleted = true;
        // These two reads join the managers. The level 3 set earlier is returned but not reported,
        // while the change to 4 afterwards is.
        Assert.Equal((true, 3), (info.IsPersonalDataDeleted, info.CurrentPlayerLevel));
        statistics.CurrentLevelNumber = 4;
        EventDispatcher.Dispatch(new PrivacyPersonalDataDeletingDetected());

        Assert.Equal(new[] { "level 4", "deleted" }, heard);
    }

    private void Register<TInterface>(object instance)
    {
        var descriptor = new ServiceDescriptor(instance, new[] { new ServiceBinding(typeof(TInterface), ServiceBindingOptions.None) });
        Services.Container.AddService(descriptor);
        _registered.Add(descriptor);
        // Drops lookups cached before the registration, so the next read sees the new instance.
        Services.ResetCachedModules();
    }

    /// <summary>
    /// Only the deletion flag matters to these tests; the other members give fixed answers.
    /// </summary>
    private sealed class Privacy : IPrivacyManager
    {
        public bool IsPrivacyButtonAvailable => false;

        public bool WasPersonalDataDeleted { get; set; }

        public void GetTermsAndPolicyURI(Action<bool, string> callback) => callback(false, string.Empty);
    }
}
