/*
 * Holds what tweens read and write in plain properties and passes run and stop calls to the
 * manager given at construction, with itself as the key, so a tween moves when a test steps that
 * manager.
 */
using Tesselune.Engine;
using Tween;

namespace Tesselune.Tests.Shell.Tween;

/// <summary>A plain target that stores what tweens write, run on a manager of its own test.</summary>
internal sealed class FakeTarget : ITarget
{
    private readonly TweenManager _manager;

    public FakeTarget(TweenManager manager)
    {
        _manager = manager;
    }

    public Vector3 Scale { get; set; } = new Vector3(1f, 1f, 1f);

    public Vector3 Position { get; set; }

    public Vector3 LocalPosition { get; set; }

    public Vector3 Rotation { get; set; }

    public Vector3 LocalRotation { get; set; }

    public Color Color { get; set; } = new Color(1f, 1f, 1f, 1f);

    public bool Visible { get; set; } = true;

    public void RunTween(BaseTween tween, TimeMode timeMode = TimeMode.Default) => _manager.AddTween(this, tween, timeMode);

    public void StopTween(BaseTween tween) => _manager.RemoveTween(this, tween);

    public void StopTween(int tag) => _manager.RemoveTween(this, tag);

    /// <summary>
    /// Removes the whole entry for this target; a later RunTween may add it again, even from inside
    /// a step.
    /// </summary>
    public void StopAllTweens() => _manager.RemoveTarget(this);
}
