using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Shell.Sound;

namespace Tesselune.Shell.Screens;

/// <summary>
/// One scene load, unload, show or hide, stepped once per frame by the scene manager until its kind has finished.
/// The common step skips the first frame, switches touch off, plays the sound and finds the scene and its root.
/// </summary>
public partial class SceneTransition
{
    // Every transition switches touch back on when it completes, before any later handler runs.
    private static readonly SceneLoadedHandler s_touchOn = static _ =>
    {
        if (Game.Instance is { } game)
        {
            game.ActiveTouch = true;
        }
    };

    public TransitionState State;
    public AsyncOperation? LoadingOperation;
    public string SceneName = string.Empty;
    public object? Data;
    public bool Started;
    public bool SceneRenamed;
    public bool DisableTouch = true;
    public AudioClip? Sfx;

    private bool _firstFrame;
    private Scene _scene;
    private RootObject? _root;
    private bool _sceneFound;
    private bool _loaded;

    public SceneTransition()
    {
        Completed += s_touchOn;
    }

    public SceneTransition(string sceneName, object? data, SceneLoadedHandler? onComplete, string? sfx, bool disableTouch)
        : this()
    {
        SceneName = sceneName;
        if (onComplete is not null)
        {
            Completed += onComplete;
        }

        Data = data;
        DisableTouch = disableTouch;
        if (!string.IsNullOrEmpty(sfx))
        {
            Sfx = SoundManager.GetClip(sfx);
        }
    }

    public SceneTransition(Scene scene, SceneLoadedHandler? onComplete, string? sfx, bool disableTouch)
        : this(scene.name, null, onComplete, sfx, disableTouch)
    {
        _scene = scene;
        _root = scene.GetRootComponent<RootObject>();
        _sceneFound = true;
        _loaded = true;
    }

    public event SceneLoadedHandler? Loaded;

    public event SceneLoadedHandler? Completed;

    public Scene Scene => _scene;

    public RootObject? Root => _root;

    /// <summary>The load is done and no scene of that name came of it.</summary>
    internal bool LoadFailed => _sceneFound && LoadingOperation is { isDone: true } && !_scene.isLoaded && !SceneRenamed;

    /// <summary>Hands the newly loaded scene's data to its root, once per load.</summary>
    public void OnLoaded(Scene scene)
    {
        if (_loaded)
        {
            return;
        }

        Loaded?.Invoke(scene);
        if (_root is not null)
        {
            _root.OnLoaded(Data);
            _root.TryRiseOnDataLoaded();
        }
    }

    public void OnCompleted(Scene scene)
    {
        Completed?.Invoke(scene);
    }

    public void BindRootComponent(RootObject root)
    {
        _root = root;
        _loaded = true;
        _scene = root.sceneObject.scene;
        _sceneFound = true;
    }

    public void BindScene(Scene scene)
    {
        _scene = scene;
        _sceneFound = true;
    }

    /// <summary>The common step; the kinds extend it and move <see cref="State"/> on.</summary>
    public virtual void Update()
    {
        if (!_firstFrame)
        {
            // Touch is off from the very first step, so nothing reaches a scene that is about to change.
            _firstFrame = true;
            SwitchTouchOff();
            return;
        }

        if (!Started)
        {
            Started = true;
            SwitchTouchOff();
            if (Sfx != null && SoundManager.Instance is { } sound)
            {
                sound.PlaySfx(Sfx, false);
            }

            EnableAnimator();
        }

        if (!_sceneFound && (LoadingOperation is null || LoadingOperation.isDone))
        {
            _scene = SceneRegistry.GetSceneByName(SceneName);
            _sceneFound = true;
        }

        if (_root is null && _sceneFound && _scene.isLoaded)
        {
            _root = _scene.GetRootComponent<RootObject>();
            EnableAnimator();
        }
    }

    /// <summary>Gives the newly loaded scene the first free name "{name}_{n:00}" and hands its data over.</summary>
    internal void RenameScene()
    {
        string name;
        var n = 1;
        do
        {
            name = string.Format("{0}_{1:00}", SceneName, n++);
        }
        while (SceneRegistry.GetSceneByName(name).IsValid());

        SceneName = name;
        var renamed = SceneRegistry.CreateScene(name);
        SceneRegistry.MergeScenes(_scene, renamed);
        _scene = renamed;
        _sceneFound = true;
        SceneRenamed = true;
        OnLoaded(renamed);
    }

    private void SwitchTouchOff()
    {
        if (DisableTouch && Game.Instance is { } game)
        {
            game.ActiveTouch = false;
        }
    }

    private void EnableAnimator()
    {
        if (_root is not null && IsPresent(_root.Animator))
        {
            _root.Animator!.enabled = true;
        }
    }

    private static bool IsPresent(EngineObject? o) => EngineObject.IsPresent(o);
}
