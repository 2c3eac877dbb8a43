using AbTest;
using Modules.AbTest;
using Modules.General;
using Modules.General.InAppUpdate;
using Tesselune.Engine;
using Tesselune.Platform.Java.Host;
using Tesselune.Platform.Store;

namespace Tesselune.App.Scenes;

/// <summary>
/// A check of the start-up path in the window: the update check against the configured store page, with the
/// activity's popups drawn over the scene, and the background events counted on screen.
/// </summary>
public static class StartupCheckScene
{
    public const string NAME = "StartupCheck";

    public static void Register() => SceneRegistry.Register(NAME, Build);

    private static void Build()
    {
        SceneSetup.AddMainCamera();
        var font = SceneSetup.LoadFont();
        ThreadDispatcher.Initialize();
        ActivityOverlay.Install(font, new Material(SceneSetup.VertexColorShader()) { name = "Overlay" });
        StoreLinks.Install();

        var status = new SceneObject("Status").AddComponent<StartupCheckStatus>();
        status.Font = font;

        // The game's start-up hands its records to the A/B service; this check turns the soft prompt on.
        var abTests = new AbTestServiceSettings { TestData = new IAbTestData[] { new InAppUpdateAbTestData { IsSoftUpdateEnabled = true } } };
        Services.CreateServiceSingleton<IAbTestServiceSettings, AbTestServiceSettings>(abTests);

        Modules.General.InitializationQueue.InitializationQueue.Instance
            .AddService<AbTestService>()
            .AddService<SystemPopupService>()
            .AddService<InAppUpdateChecker>()
            .SetOnComplete(() => status.StartupComplete = true)
            .SetOnError((service, result) => status.Failure = service.GetType().Name + ": " + result)
            .Apply();
    }
}
