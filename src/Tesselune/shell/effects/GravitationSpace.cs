namespace Tesselune.Shell.Effects;

/// <summary>Whether the orbit's pull keeps each particle's own depth (3D) or draws it into the centre's plane (2D).</summary>
public enum GravitationSpace
{
    Gravitation2D = 0,
    Gravitation3D = 1,
}
