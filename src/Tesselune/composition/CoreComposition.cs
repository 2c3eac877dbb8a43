using System.Collections.Generic;
using Tesselune.Ads;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Startup;

namespace Tesselune.Composition;

/// <summary>The core object as the whole game has it: the game's application delegate and dialog shade, and the banner following the game.</summary>
public sealed class CoreComposition : ICoreComposition
{
    public void AddAppDelegate(SceneObject core, List<SceneObject> managerTemplates)
    {
        core.AddComponent<AppDelegate>().managerTemplates = managerTemplates;
    }

    public DialogShade? AddDialogShade(SceneObject core) => DialogShadeTemplate.Build(core);

    public void OnGameRegistered(Game game) => AdsHelper.Subscribe();

    public void OnGameUnregistering(Game game) => AdsHelper.Unsubscribe();
}
