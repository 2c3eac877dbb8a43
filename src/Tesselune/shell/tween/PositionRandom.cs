/*
 * Picks an end point around a centre at each Start and leaves the movement to PositionBy.Update. A
 * restart, as Repeat does for each repetition, therefore draws a new point.
 */
using System;

using Tesselune.Engine;

namespace Tween;

/// <summary>Moves the target to a random point on a ring around a centre, drawn when the tween starts.</summary>
public class PositionRandom : PositionBy
{
    private readonly Vector3 _center;
    private readonly float _minRadius;
    private readonly float _maxRadius;

    public PositionRandom(Vector3 center, float minRadius, float maxRadius, float duration, CoordinateSpace space = CoordinateSpace.Self, Axes axes = Axes.All)
        : base(Vector3.zero, duration, space, axes)
    {
        _center = center;
        _minRadius = minRadius;
        _maxRadius = maxRadius;
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        // One draw gives an angle in radians over a full turn, the second a radius between the two
        // limits.
        var angle = EngineRandom.value * 6.2831855f;
        var radius = _minRadius + (_maxRadius - _minRadius) * EngineRandom.value;
        var start = StartValue;
        // The ring lies in the x-y plane; z keeps its start value, so its delta is zero.
        var end = new Vector3(_center.x + radius * MathF.Cos(angle), _center.y + radius * MathF.Sin(angle), start.z);
        Delta = end - start;
    }
}
