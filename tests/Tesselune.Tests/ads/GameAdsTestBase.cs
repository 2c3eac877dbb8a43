/*
 * Prepares the game core for ad tests by building an AdRig and registering its manager in the
 * global container, where AdsHelper and the screens can find it. Derived tests reach the fakes
 * through Rig and change screens with Enter. Dispose removes the registrations before the base
 * class cleans up.
 */
using System.Collections.Generic;
using Modules.Advertising;
using Modules.General;
using Tesselune.Ads;
using Tesselune.Framework.Container;
using Tesselune.Tests.Shell;

namespace Tesselune.Tests.Ads;

/// <summary>The game core with an ad manager in the global container, its banner rule the game's own.</summary>
public abstract class GameAdsTestBase : ShellTestBase
{
    private readonly List<IServiceDescriptor> _registered = new();

    protected GameAdsTestBase()
    {
        Services.ResetCachedModules();
        _ = Game;
        // The lambda asks AdsHelper each time the rule is checked, so the banner follows the
        // current screen and dialogs.
        Rig = new AdRig(parameters: new List<AdAvailabilityParameter> { new(AdModule.Banner, AdsHelper.DEFAULT_PLACEMENT, static _ => AdsHelper.IsBannerAvailable, 0) });
        Register<IAdvertisingManager>(Rig.Manager);
    }

    protected AdRig Rig { get; }

    public override void Dispose()
    {
        foreach (var descriptor in _registered)
        {
            Services.Container.RemoveService(descriptor);
        }

        // Clears cached lookups once the manager is gone, so the next test does not get this
        // one's.
        Services.ResetCachedModules();
        base.Dispose();
    }

    protected void Enter(string scene)
    {
        Game.SetStateOnLoadScene(scene);
        // Steps the engine so that listeners have reacted to the new state before the test looks.
        Frames();
    }

    private void Register<TInterface>(object instance)
    {
        var descriptor = new ServiceDescriptor(instance, new[] { new ServiceBinding(typeof(TInterface), ServiceBindingOptions.None) });
        Services.Container.AddService(descriptor);
        _registered.Add(descriptor);
        Services.ResetCachedModules();
    }
}
