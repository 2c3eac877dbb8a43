using Tesselune.Engine;

namespace UaMenu.V2;

/// <summary>Equality of edited colours and vectors: components within about 1e-5 of each other are the same value.</summary>
internal static class WidgetValues
{
    private const float EPSILON_SQUARED = 1e-10f;

    public static bool Same(Color a, Color b)
    {
        var d = (Vector4)a - (Vector4)b;
        return Vector4.Dot(d, d) < EPSILON_SQUARED;
    }

    public static bool Same(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < EPSILON_SQUARED;

    public static bool Same(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < EPSILON_SQUARED;
}
