using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Shell.Screens;

namespace Tesselune.Shell;

/// <summary>
/// What the layers above the shell add to the core object: the application delegate, and whatever follows the one
/// game (the banner keeps in step with its states). The start-up wiring installs it once per process.
/// </summary>
public interface ICoreComposition
{
    /// <summary>Adds the application delegate to a core being built, with the templates of the managers it makes.</summary>
    void AddAppDelegate(SceneObject core, List<SceneObject> managerTemplates);

    /// <summary>Adds the game's shade behind dialogs to a core being built; none leaves the shell's plain one.</summary>
    DialogShade? AddDialogShade(SceneObject core);

    /// <summary>The game became the one game, before it takes its first state.</summary>
    void OnGameRegistered(Game game);

    /// <summary>The one game is being destroyed, before its last pause.</summary>
    void OnGameUnregistering(Game game);
}
