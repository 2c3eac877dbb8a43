using System.Runtime.CompilerServices;
using Tesselune.Engine;

namespace Tween;

/// <summary>The per-axis arithmetic and the space-dependent reads and writes shared by the vector actions.</summary>
internal static class AxesBlend
{
    /// <summary>The axes whose change is not zero.</summary>
    public static Axes NonZero(Vector3 change)
    {
        var axes = Axes.None;
        if (change.x != 0f)
        {
            axes |= Axes.X;
        }

        if (change.y != 0f)
        {
            axes |= Axes.Y;
        }

        if (change.z != 0f)
        {
            axes |= Axes.Z;
        }

        return axes;
    }

    /// <summary>The current value with each selected axis set to start + change × f.</summary>
    /// <remarks>Built as a new value rather than by writing into the copy, which keeps it in registers.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Apply(Vector3 current, Vector3 start, Vector3 change, float f, Axes axes)
    {
        return new Vector3(
            (axes & Axes.X) != 0 ? start.x + change.x * f : current.x,
            (axes & Axes.Y) != 0 ? start.y + change.y * f : current.y,
            (axes & Axes.Z) != 0 ? start.z + change.z * f : current.z);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ReadPosition(ITarget target, CoordinateSpace space) => space == CoordinateSpace.Self ? target.LocalPosition : target.Position;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void WritePosition(ITarget target, CoordinateSpace space, Vector3 value)
    {
        if (space == CoordinateSpace.Self)
        {
            target.LocalPosition = value;
        }
        else
        {
            target.Position = value;
        }
    }

    public static Vector3 ReadRotation(ITarget target, CoordinateSpace space) => space == CoordinateSpace.Self ? target.LocalRotation : target.Rotation;

    public static void WriteRotation(ITarget target, CoordinateSpace space, Vector3 value)
    {
        if (space == CoordinateSpace.Self)
        {
            target.LocalRotation = value;
        }
        else
        {
            target.Rotation = value;
        }
    }
}
