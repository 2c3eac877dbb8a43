namespace Tesselune.Engine.Desktop;

/// <summary>Conversions between the engine's types and the window library's.</summary>
internal static class Interop
{
    /// <summary>
    /// The window library keeps matrices for column vectors, like the engine, in a struct whose fields
    /// run row by row; written row by row, the engine's matrix means the same transform there.
    /// </summary>
    public static System.Numerics.Matrix4x4 ToNumerics(in Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);
}
