using System;
using System.Collections.Generic;
using Strata.IO.StorageFiles;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Engine.UI;
using Tween;

namespace Tesselune.Shell;

/// <summary>
/// The game component of the core object: one for the whole run, kept across scene loads. It follows the game state
/// from the screen scenes' names, turns the application's launch, pause, resume and quit into its own events,
/// switches touch for the whole app and steps the tween manager once per frame.
/// </summary>
public class Game : Behaviour, IPauseSource
{
    public const string CORE_TEMPLATE = "Prefabs/worldCamera";
    public const string LOG_TAG = "GAME";

    /// <summary>The plane distance at which dialogs are drawn in front of the dialog camera.</summary>
    public static int DialogsDepthShift = -15;

    /// <summary>Buttons without a sound of their own pick one of these at random; unset until start-up fills it.</summary>
    public static List<AudioClip?>? DefaultButtonSfxs;

    /// <summary>A dialog given no opening sound picks one of these at random; unset until start-up fills it.</summary>
    public static List<AudioClip?>? DefaultDialogOpenSfxs;

    /// <summary>A dialog given no closing sound picks one of these; never filled, so closing dialogs play none.</summary>
    public static List<AudioClip?>? DefaultDialogCloseSfxs;

    private static readonly (string Prefix, GameState State)[] s_statePrefixes =
    {
        ("Splash", GameState.LoadingSplash),
        ("Gameplay", GameState.GamePlay),
        ("Gallery", GameState.Gallery),
        ("Result", GameState.Result),
        ("Settings", GameState.Settings),
        ("Waiting", GameState.Waiting),
    };

    private static Game? _instance;
    private static SceneObject? _core;

    /// <summary>Draws the screens; set on the core template.</summary>
    public Camera? WorldCamera;

    /// <summary>Draws the dialogs; set on the core template.</summary>
    public Camera? DialogCamera;

    private AppDelegateBase? _appDelegate;
    private TouchInputSource? _touchInputSource;
    private EventSystem? _uiEventDispatcher;
    private Rect _screenCoords;

    static Game()
    {
        // A reset engine has forgotten every object, the core object included.
        EngineLoop.Resetting += () =>
        {
            _instance = null;
            _core = null;
            CoreTemplate.IsRegistered = false;
            IsShuttingDown = false;
            IsApplicationPaused = true;
            DefaultButtonSfxs = null;
            DefaultDialogOpenSfxs = null;
            DefaultDialogCloseSfxs = null;
        };
    }

    public event Action<GameState>? OnGameStateEvent;

    public event Action<bool>? OnApplicationFocusedEvent;

    public event Action? Launch;

    public event Action? Resume;

    public event Action? Pause;

    public event Action? Quit;

    /// <summary>True from the moment quitting begins.</summary>
    public static bool IsShuttingDown { get; private set; }

    /// <summary>True until the game is created, and while the application is paused.</summary>
    public static bool IsApplicationPaused { get; private set; } = true;

    /// <summary>The registered game, made from the core template when none is; none once quitting has begun.</summary>
    public static Game? Instance
    {
        get
        {
            if (_instance is null || !_instance.IsAlive)
            {
                var game = InitSingleton<Game>();
                if (game is not null)
                {
                    _instance = game;
                }
            }

            return _instance is not null && _instance.IsAlive ? _instance : null;
        }
    }

    /// <summary>The registered game while it lives; never makes one.</summary>
    internal static Game? Registered => _instance is not null && _instance.IsAlive ? _instance : null;

    public GameState State { get; set; } = GameState.LoadingSplash;

    /// <summary>The part of the world the world camera shows, in world units; computed once, at creation.</summary>
    public Rect ScreenCoords => _screenCoords;

    /// <summary>Switches all touch input of the app: the core object's touch input source and UI event dispatcher.</summary>
    public bool ActiveTouch
    {
        get
        {
            if (IsPresent(_touchInputSource))
            {
                return _touchInputSource!.isActiveAndEnabled;
            }

            return IsPresent(_uiEventDispatcher) && _uiEventDispatcher!.isActiveAndEnabled;
        }

        set
        {
            if (IsPresent(_touchInputSource))
            {
                _touchInputSource!.enabled = value;
            }

            if (IsPresent(_uiEventDispatcher))
            {
                _uiEventDispatcher!.enabled = value;
            }
        }
    }

    /// <summary>Finds or makes a component T for the whole app, on the core object made from its template.</summary>
    public static T? InitSingleton<T>()
        where T : Component
    {
        if (IsShuttingDown)
        {
            return null;
        }

        var found = FindObjectOfType<T>();
        if (found is not null)
        {
            return found;
        }

        if (!IsPresent(_core))
        {
            // The template is code of the game's own, so it is there unless something else took its place.
            if (!CoreTemplate.IsRegistered)
            {
                CoreTemplate.Register();
            }

            var template = Resources.Load<SceneObject>(CORE_TEMPLATE) ?? throw new InvalidOperationException("Core prefab not found!");
            var copy = Instantiate(template);
            copy.name = template.name;

            // Inside a scene build the copy wakes only when the build ends; it is the core object all the same.
            if (!IsPresent(_core))
            {
                _core = copy;
            }
        }

        return _core!.GetComponent<T>() ?? _core.AddComponent<T>();
    }

    /// <summary>Sets the state from the scene name's prefix (a name with none keeps it) and raises the state event.</summary>
    public void SetStateOnLoadScene(string sceneName)
    {
        foreach (var (prefix, state) in s_statePrefixes)
        {
            if (sceneName is not null && sceneName.StartsWith(prefix, StringComparison.Ordinal))
            {
                State = state;
                break;
            }
        }

        OnGameStateEvent?.Invoke(State);
        EngineLog.Info(LOG_TAG, "GAME: Set State: " + State);
    }

    protected override void Awake()
    {
        _touchInputSource = GetComponent<TouchInputSource>();
        _uiEventDispatcher = GetComponent<EventSystem>();
        if (_instance is null || !_instance.IsAlive)
        {
            _instance = this;
            _core = sceneObject;
            _appDelegate = GetComponent<AppDelegateBase>();
            DontDestroyOnLoad(sceneObject);
            _screenCoords = ComputeScreenCoords();
            StorageFilesDataManager.PauseSource = this;
            CoreTemplate.Composition?.OnGameRegistered(this);
            State = GameState.LoadingSplash;
            OnLaunch();
            OnResume();
            return;
        }

        if (!ReferenceEquals(_instance, this))
        {
            sceneObject.SetActive(false);
            Destroy(sceneObject);
        }
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this))
        {
            return;
        }

        CoreTemplate.Composition?.OnGameUnregistering(this);
        OnPause();
        if (ReferenceEquals(StorageFilesDataManager.PauseSource, this))
        {
            StorageFilesDataManager.PauseSource = null;
        }

        _instance = null;
        _core = null;
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            OnPause();
        }
        else
        {
            OnResume();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        OnApplicationFocusedEvent?.Invoke(hasFocus);
    }

    protected override void OnApplicationQuit()
    {
        IsShuttingDown = true;
        OnPause();
        OnQuit();
    }

    /// <summary>The only place where tweens are stepped.</summary>
    protected override void Update()
    {
        TweenManager.Instance.Update();
    }

    protected virtual void OnLaunch()
    {
        if (IsPresent(_appDelegate))
        {
            _appDelegate!.OnLaunch();
        }

        Launch?.Invoke();
    }

    protected virtual void OnResume()
    {
        if (!IsApplicationPaused)
        {
            return;
        }

        IsApplicationPaused = false;
        if (IsPresent(_appDelegate))
        {
            _appDelegate!.OnResume();
        }

        Resume?.Invoke();
    }

    protected virtual void OnPause()
    {
        if (IsApplicationPaused)
        {
            return;
        }

        IsApplicationPaused = true;
        if (IsPresent(_appDelegate))
        {
            _appDelegate!.OnPause();
        }

        Pause?.Invoke();
    }

    protected virtual void OnQuit()
    {
        if (IsPresent(_appDelegate))
        {
            _appDelegate!.OnQuit();
        }

        Quit?.Invoke();
    }

    private Rect ComputeScreenCoords()
    {
        if (!IsPresent(WorldCamera))
        {
            return default;
        }

        var min = WorldCamera!.ViewportToWorldPoint(new Vector3(0f, 0f, 0f));
        var max = WorldCamera.ViewportToWorldPoint(new Vector3(1f, 1f, 1f));
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }
}
