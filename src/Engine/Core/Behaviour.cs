using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// A component with an enabled flag and the per-frame lifecycle: Awake, OnEnable, Start, Update,
/// LateUpdate, OnDisable, OnDestroy and the application notifications; it also runs routines.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;
    internal bool _awoken;
    internal bool _started;
    internal bool _startQueued;
    internal bool _enabledInWorld;
    internal int _updateSlot = -1;
    internal int _lateSlot = -1;
    internal int _appSlot = -1;
    internal List<Routine>? _routines;
    internal readonly BehaviourOverrides _overrides;

    protected Behaviour()
    {
        _overrides = BehaviourOverridesCache.Get(GetType());
    }

    /// <summary>Enabling calls OnEnable (and later Start) when the object is active; disabling calls OnDisable and stops routines.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_destroyed)
            {
                return;
            }

            if (value)
            {
                if (_awoken && _sceneObject.activeInHierarchy)
                {
                    World.EnableBehaviour(this);
                }
            }
            else
            {
                World.DisableBehaviour(this);
            }
        }
    }

    internal bool EnabledField
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>True between OnEnable and OnDisable.</summary>
    public bool isActiveAndEnabled => _enabledInWorld;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called when the size of this object's rect transform changes.</summary>
    protected virtual void OnRectTransformDimensionsChange()
    {
    }

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    internal void InvokePause(bool paused) => OnApplicationPause(paused);

    internal void InvokeFocus(bool focused) => OnApplicationFocus(focused);

    internal void InvokeQuit() => OnApplicationQuit();

    internal void InvokeDimensionsChange() => OnRectTransformDimensionsChange();
}
