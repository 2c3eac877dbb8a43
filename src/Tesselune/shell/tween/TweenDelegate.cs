namespace Tween;

/// <summary>A callback given the target of the tween that calls it.</summary>
public delegate void TweenDelegate(ITarget? target);
