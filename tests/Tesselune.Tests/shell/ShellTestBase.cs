using System.Linq;
using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Sound;

namespace Tesselune.Tests.Shell;

/// <summary>A clean engine with the game's own assets and a core without the application delegate; screens are driven frame by frame.</summary>
public abstract class ShellTestBase : EngineTestBase
{
    protected ShellTestBase()
    {
        Application.assetsPath = string.Empty;
        Tesselune.Shell.CoreTemplate.Register(false);
        Screens.ProbeScreen.AutoFinish = false;
    }

    protected static Tesselune.Shell.Game Game => Tesselune.Shell.Game.Instance!;

    protected static SceneManager Scenes => SceneManager.Instance!;

    protected static DialogManager Dialogs => DialogManager.Instance!;

    protected static void Frames(int count = 1) => EngineLoop.RunFrames(count);

    /// <summary>A scene of one root object carrying the root component T.</summary>
    protected static void RegisterRoot<T>(string name)
        where T : RootObject
    {
        SceneRegistry.Register(name, () => new SceneObject(name).AddComponent<T>());
    }

    /// <summary>The back key goes down for one frame.</summary>
    protected static void PressBack()
    {
        InputFeed.SetKey(KeyCode.Escape, true);
        Frames();
        InputFeed.SetKey(KeyCode.Escape, false);
        Frames();
    }

    /// <summary>The root of the loaded scene whose name starts with the prefix.</summary>
    protected static T Root<T>(string scenePrefix)
        where T : RootObject
    {
        return EngineObject.FindObjectsOfType<T>(true).Single(r => r.sceneObject.scene.name.StartsWith(scenePrefix, System.StringComparison.Ordinal));
    }

    protected static string[] LoadedSceneNames()
    {
        return Enumerable.Range(0, SceneRegistry.sceneCount).Select(i => SceneRegistry.GetSceneAt(i).name).ToArray();
    }

    /// <summary>A sound manager with its four sources, as the start-up makes it.</summary>
    protected static SoundManager AddSoundManager()
    {
        return Tesselune.Shell.CoreTemplate.BuildSoundManager().GetComponent<SoundManager>()!;
    }
}
