using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>
/// Loads, unloads, shows and hides screen and dialog scenes through transitions stepped once per frame; gives each
/// newly loaded scene a unique name, hands it its data, and delivers the back key to the newest dialog, else to the
/// newest screen.
/// </summary>
public partial class SceneManager : Behaviour
{
    private static SceneManager? _instance;

    /// <summary>Set by a root during its back handling to pass the same press on to the root below it.</summary>
    public bool InvokeBackActionThrough;

    [NonSerialized]
    private readonly List<SceneTransition> _activeTransitions = new();
    private readonly List<RootObject> _history = new();

    // The roots in the order a back press reaches them; kept to spare a list per press.
    private readonly List<RootObject> _backOrder = new();

    static SceneManager()
    {
        EngineLoop.Resetting += () => _instance = null;
    }

    public static SceneManager? Instance
    {
        get
        {
            if (_instance is null || !_instance.IsAlive)
            {
                _instance = Game.InitSingleton<SceneManager>();
            }

            return _instance;
        }
    }

    /// <summary>The roots of the scenes loaded through the manager, oldest first.</summary>
    public IReadOnlyList<RootObject> History => _history;

    /// <summary>Whether any transition is being stepped.</summary>
    public bool HasActiveTransitions => _activeTransitions.Count > 0;

    public void LoadScene(SceneTransition inTransition)
    {
        if (string.IsNullOrEmpty(inTransition.SceneName))
        {
            EngineLog.Error("Scene Manager: Trying to open a scene with empty name!");
            return;
        }

        _activeTransitions.Add(inTransition);
        inTransition.State = SceneTransition.TransitionState.Loading;
        inTransition.LoadingOperation = SceneRegistry.LoadSceneAsync(inTransition.SceneName, LoadSceneMode.Additive);
    }

    public void UnloadScene(SceneTransition outTransition)
    {
        if (!outTransition.Scene.isLoaded)
        {
            EngineLog.Error(string.Format("Scene Manager: Trying to unload not loaded scene ({0})!", outTransition.SceneName));
            return;
        }

        _activeTransitions.Add(outTransition);
        outTransition.Started = false;
        outTransition.State = SceneTransition.TransitionState.Loading;
        outTransition.Completed += scene =>
        {
            if (outTransition.Root is not null)
            {
                _history.Remove(outTransition.Root);
            }

            SceneRegistry.UnloadSceneAsync(scene);
        };
    }

    public void ShowScene(RootObject root, SceneTransition inTransition)
    {
        _activeTransitions.Add(inTransition);
        inTransition.Started = false;
        inTransition.State = SceneTransition.TransitionState.Loading;
        inTransition.BindRootComponent(root);
        root.sceneObject.SetActive(true);
    }

    public void HideScene(RootObject root, SceneTransition outTransition)
    {
        _activeTransitions.Add(outTransition);
        outTransition.Started = false;
        outTransition.State = SceneTransition.TransitionState.Loading;
        outTransition.Completed += _ => root.sceneObject.SetActive(false);
        outTransition.BindRootComponent(root);
    }

    public void SwitchScene(SceneTransition outTransition, SceneTransition inTransition, TransitionType type)
    {
        switch (type)
        {
            case TransitionType.LoadNewFirst:
                inTransition.Completed += _ => UnloadScene(outTransition);
                LoadScene(inTransition);
                break;
            case TransitionType.SameTime:
                UnloadScene(outTransition);
                LoadScene(inTransition);
                break;
            case TransitionType.Sequentially:
                UnloadScene(outTransition);
                outTransition.Completed += _ => LoadScene(inTransition);
                break;
        }
    }

    /// <summary>Removes every root of type T from the history and unloads its scene.</summary>
    public void UnloadAll<T>()
        where T : RootObject
    {
        for (var i = _history.Count - 1; i >= 0; i--)
        {
            if (_history[i] is T root)
            {
                _history.RemoveAt(i);
                SceneRegistry.UnloadSceneAsync(root.sceneObject.scene);
            }
        }
    }

    protected override void Awake()
    {
        SceneRegistry.sceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnDestroy()
    {
        SceneRegistry.sceneUnloaded -= OnSceneUnloaded;
    }

    protected override void Update()
    {
        for (var i = 0; i < _activeTransitions.Count;)
        {
            var transition = _activeTransitions[i];
            if (transition.State == SceneTransition.TransitionState.Finished)
            {
                var root = transition.Root;
                if (root is not null && root.DisableAnimator && IsPresent(root.Animator))
                {
                    root.Animator!.enabled = false;
                }

                transition.OnCompleted(transition.Scene);
                _activeTransitions.RemoveAt(i);
                continue;
            }

            transition.Update();
            if (transition.LoadFailed && transition.State != SceneTransition.TransitionState.Finished)
            {
                // Finishing it gives touch back and lets callers go on; it completes with no scene.
                EngineLog.Error(string.Format("Scene Manager: Scene ({0}) could not be loaded!", transition.SceneName));
                transition.State = SceneTransition.TransitionState.Finished;
            }

            if (transition.LoadingOperation is not null && !transition.SceneRenamed && transition.Scene.isLoaded)
            {
                transition.RenameScene();
                if (transition.Root is not null)
                {
                    _history.Add(transition.Root);
                }
            }

            i++;
        }

        if (Input.GetKeyDown(KeyCode.Escape) && Game.Instance is { ActiveTouch: true } && _history.Count > 0)
        {
            TryInvokeHistoryBackAction();
        }
    }

    // Dialogs are drawn over every screen whatever order they loaded in (a popup can open just before the screen
    // that comes in behind it), so the press reaches them first, newest first, and then the screens.
    private void TryInvokeHistoryBackAction()
    {
        _backOrder.Clear();
        AddNewestFirst(dialogs: true);
        AddNewestFirst(dialogs: false);
        for (var i = 0; i < _backOrder.Count; i++)
        {
            _backOrder[i].OnBackButtonPressed();
            if (!InvokeBackActionThrough || i + 1 >= _backOrder.Count)
            {
                break;
            }

            InvokeBackActionThrough = false;
        }

        InvokeBackActionThrough = false;
        _backOrder.Clear();
    }

    private void AddNewestFirst(bool dialogs)
    {
        for (var i = _history.Count - 1; i >= 0; i--)
        {
            if (_history[i] is Dialog == dialogs)
            {
                _backOrder.Add(_history[i]);
            }
        }
    }

    private static void OnSceneUnloaded(Scene scene)
    {
        Resources.UnloadUnusedAssets();
    }
}
