using System;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Shell.Screens;

namespace Tesselune.Puzzle.Result;

/// <summary>
/// The screen over a finished picture. Until the full result screen comes this is its least form: the picture
/// stays in view, and a tap anywhere closes with "EXIT".
/// </summary>
public class ResultScreen : SceneScreen
{
    public const string RES_EXIT = "EXIT";
    public const string RES_REPLAY = "REPLAY";
    public const string EXIT = RES_EXIT;
    public const string REPLAY = RES_REPLAY;

    [NonSerialized]
    private Data? _data;
    private bool _closed;

    /// <summary>The last result screen's data, for whoever drives it.</summary>
    public Data? ScreenData => _data;

    /// <summary>Loads the scene "Result" over the gameplay screen.</summary>
    public static void Show(Action<string?> onClose, bool victory, Gameplay gameplay, Action? onShown)
    {
        if (!SceneRegistry.IsRegistered(Screens.Scenes.Result))
        {
            Register();
        }

        SceneManager.Instance?.LoadScene(new SelfAnimatibleInTransition(
            Screens.Scenes.Result,
            new Data { OnClose = onClose, Victory = victory, Gameplay = gameplay },
            _ => onShown?.Invoke()));
    }

    /// <summary>The scene of this least result screen: a full-screen touch area.</summary>
    public static void Register() => SceneRegistry.Register(Screens.Scenes.Result, () =>
    {
        var node = new SceneObject(Screens.Scenes.Result);
        node.transform.position = new Vector3(0f, 0f, -8f);
        node.AddComponent<BoxCollider2D>().size = new Vector2(1000f, 1000f);
        node.AddComponent<TapGesture>();
        node.AddComponent<ResultScreen>();
    });

    public override void OnLoaded(object? data)
    {
        base.OnLoaded(data);
        _data = data as Data;
    }

    public override void OnBackButtonPressed() => Close(RES_EXIT);

    /// <summary>Leaves the result screen and hands the outcome to the gameplay screen.</summary>
    public void Close(string result)
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        SceneManager.Instance?.UnloadScene(new ImmediateSceneTransition(sceneObject.scene, null, null, false));
        _data?.OnClose?.Invoke(result);
    }

    protected override void Start()
    {
        base.Start();
        if (GetComponent<TapGesture>() is { } tap)
        {
            tap.Tapped += (_, _) => Close(RES_EXIT);
        }
    }

    public class Data
    {
        public Action<string?>? OnClose;
        public bool Victory;
        public Gameplay? Gameplay;
    }
}
