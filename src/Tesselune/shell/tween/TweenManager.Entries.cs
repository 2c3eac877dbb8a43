using Tesselune.Engine;

namespace Tween;

public sealed partial class TweenManager
{
    /// <summary>A target with a running tween, and where its tweens stand in the manager's walk.</summary>
    /// <remarks>
    /// A target's tweens fill one run of neighbouring slots in the order they were added, and the runs follow the
    /// order in which the targets were first used, so a walk of the slots steps them as target by target would.
    /// </remarks>
    internal sealed class TargetEntry : ListItem
    {
        public ITarget? Target { get; private set; }

        /// <summary>The first slot of the target's run.</summary>
        public int Start;

        /// <summary>The slots the run spans, emptied ones included.</summary>
        public int Length;

        /// <summary>The target's running tweens.</summary>
        public int Count;

        /// <summary>Set while some of the target's tweens wait at the end of the slots rather than in its run.</summary>
        public bool Scattered;

        public void Init(ITarget target)
        {
            Target = target;
            Start = 0;
            Length = 0;
            Count = 0;
            Scattered = false;
        }

        public void Clear()
        {
            Target = null;
            Start = 0;
            Length = 0;
            Count = 0;
            Scattered = false;
        }
    }

    /// <summary>A slot of the walk: a running tween with what its step needs at hand, or empty once taken out.</summary>
    internal struct TweenEntry
    {
        public BaseTween? Tween;

        public TargetEntry? Owner;

        // The target as an engine object, kept so that the liveness test needs neither the entry nor a cast.
        public EngineObject? Object;

        // The component target's node as it was at the start, only for the walk's prefetch: most tweens write it. A
        // node replaced since then costs a wasted prefetch, nothing more.
        public Transform? Node;

        public TimeMode TimeMode;

        public readonly bool Removed => Tween is null;
    }
}
