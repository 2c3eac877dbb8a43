using System.Globalization;
using Tesselune.Engine;
using Tesselune.Shell.Screens;

namespace Tween;

/// <summary>
/// The tween target of a scene object: maps the target contract onto the object's node and active flag.
/// Added on demand, one per kind and object; its destruction stops its tweens.
/// </summary>
public class TweenTarget : ComponentWrapper, ITarget
{
    public virtual Vector3 Scale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    public virtual Vector3 Position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public virtual Vector3 LocalPosition
    {
        get => transform.localPosition;
        set => transform.localPosition = value;
    }

    public virtual Vector3 Rotation
    {
        get => transform.rotation.eulerAngles;
        set => transform.rotation = Quaternion.Euler(value);
    }

    public virtual Vector3 LocalRotation
    {
        get => transform.localRotation.eulerAngles;
        set => transform.localRotation = Quaternion.Euler(value);
    }

    /// <summary>This kind has no colour source: reads give opaque white and writes change nothing, each with a warning.</summary>
    public virtual Color Color
    {
        get
        {
            WarnNoColor();
            return new Color(1f, 1f, 1f, 1f);
        }

        set => WarnNoColor();
    }

    /// <summary>The object's own active flag.</summary>
    public virtual bool Visible
    {
        get => sceneObject.activeSelf;
        set => sceneObject.SetActive(value);
    }

    /// <summary>The object's first target component of kind T (a derived kind included), added when there is none.</summary>
    public static T GetInstance<T>(SceneObject obj)
        where T : TweenTarget
    {
        System.ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<T>() ?? obj.AddComponent<T>();
    }

    public virtual void RunTween(BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        TweenManager.Instance.AddTween(this, tween, timeMode);
    }

    public void StopTween(BaseTween tween)
    {
        TweenManager.Instance.RemoveTween(this, tween);
    }

    public void StopTween(int tag)
    {
        TweenManager.Instance.RemoveTween(this, tag);
    }

    public void StopAllTweens()
    {
        TweenManager.Instance.RemoveTarget(this);
    }

    protected override void OnDestroy()
    {
        TweenManager.Instance.RemoveTarget(this);
    }

    private void WarnNoColor()
    {
        EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "Color is not supported by unspecified TweenTarget component on game object {0}", sceneObject.name));
    }
}
