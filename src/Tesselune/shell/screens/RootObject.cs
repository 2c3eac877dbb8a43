using System;
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>The root component of a screen or dialog scene: it receives the scene's data and the back key.</summary>
public class RootObject : Behaviour
{
    /// <summary>Optional; the animator-driven transitions play its clips, and any transition enables it while it runs.</summary>
    public Animation? Animator;

    /// <summary>Switch the animator off when a transition on this root finishes.</summary>
    public bool DisableAnimator = true;

    /// <summary>The show/hide flag that animations set and clear.</summary>
    public bool IsHided;

    public event RootLoadedHandler? OnDataLoaded;

    /// <summary>Receives the data the scene was opened with.</summary>
    public virtual void OnLoaded(object? data)
    {
    }

    public virtual void OnBackButtonPressed()
    {
    }

    public void TryRiseOnDataLoaded()
    {
        OnDataLoaded?.Invoke(this);
    }

    public void SetHidedTrue()
    {
        IsHided = true;
    }

    public void SetHidedFalse()
    {
        IsHided = false;
    }

    /// <summary>Passes the back press being handled on to the root below this one.</summary>
    public void ExitFromTheNextScene()
    {
        SceneManager.Instance!.InvokeBackActionThrough = true;
    }
}
