using System;
using Tesselune.Engine;
using Tween;

namespace Tesselune.Shell;

/// <summary>
/// The game component of the core object: one for the whole run, kept across scene loads; it turns the
/// application's pause and quit into its own event and steps the tween manager once per frame.
/// </summary>
public class Game : Behaviour
{
    private static Game? _instance;

    static Game()
    {
        // A reset engine has forgotten every object, the core object included.
        EngineLoop.Resetting += () =>
        {
            _instance = null;
            IsShuttingDown = false;
            IsApplicationPaused = true;
        };
    }

    /// <summary>Raised once when the application goes to the background or quits, and not again until it has resumed.</summary>
    public event Action? Pause;

    /// <summary>True from the moment quitting begins.</summary>
    public static bool IsShuttingDown { get; private set; }

    /// <summary>True until the game is created, and while the application is paused.</summary>
    public static bool IsApplicationPaused { get; private set; } = true;

    /// <summary>The one game component, made on a new core object when none exists; none once quitting has begun.</summary>
    public static Game? Instance
    {
        get
        {
            var registered = _instance;
            if (registered is not null && registered.IsAlive)
            {
                return registered;
            }

            if (IsShuttingDown)
            {
                return null;
            }

            var found = FindObjectOfType<Game>();
            if (found is not null)
            {
                _instance = found;
                return found;
            }

            var game = new SceneObject("Core").AddComponent<Game>();
            _instance ??= game;
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_instance is null || !_instance.IsAlive)
        {
            _instance = this;
            DontDestroyOnLoad(sceneObject);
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

        OnPause();
        _instance = null;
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

    protected override void OnApplicationQuit()
    {
        IsShuttingDown = true;
        OnPause();
    }

    /// <summary>The only place where tweens are stepped.</summary>
    protected override void Update()
    {
        TweenManager.Instance.Update();
    }

    protected virtual void OnResume()
    {
        if (!IsApplicationPaused)
        {
            return;
        }

        IsApplicationPaused = false;
    }

    protected virtual void OnPause()
    {
        if (IsApplicationPaused)
        {
            return;
        }

        IsApplicationPaused = true;
        Pause?.Invoke();
    }
}
