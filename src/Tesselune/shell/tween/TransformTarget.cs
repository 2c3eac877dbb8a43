using Tesselune.Engine;

namespace Tween;

/// <summary>The target kind that tweens run through a node's transform; it has no colour source.</summary>
public class TransformTarget : TweenTarget
{
    public Transform Target => transform;
}
