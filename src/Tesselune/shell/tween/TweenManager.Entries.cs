using Tesselune.Engine;

namespace Tween;

public sealed partial class TweenManager
{
    /// <summary>A target and its running tweens, in the order they were added.</summary>
    internal sealed class TargetEntry : ListItem
    {
        public ITarget? Target { get; private set; }

        // The target as an engine object, kept so that the per-frame liveness test needs no cast.
        public EngineObject? Object { get; private set; }

        public MutableList<TweenEntry> Tweens { get; } = new MutableList<TweenEntry>(2);

        public void Init(ITarget target)
        {
            Target = target;
            Object = target as EngineObject;
        }

        public void Clear()
        {
            Tweens.Clear();
            Target = null;
            Object = null;
        }
    }

    /// <summary>A running tween with its resolved time mode.</summary>
    internal sealed class TweenEntry : ListItem
    {
        public BaseTween Tween { get; private set; } = null!;

        public TimeMode TimeMode { get; private set; }

        /// <summary>Set once the entry has been taken out, so that a tween that stopped itself is not taken out twice.</summary>
        public bool Removed { get; set; }

        public void Init(BaseTween tween, TimeMode timeMode)
        {
            Tween = tween;
            TimeMode = timeMode;
            Removed = false;
        }

        public void Forget()
        {
            Tween = null!;
        }
    }
}
