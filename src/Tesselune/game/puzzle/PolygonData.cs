using System.Globalization;
using Tesselune.Engine;

namespace Tesselune.Puzzle;

/// <summary>One polygon of a prepared puzzle: its number, its corners about its incenter, colour and number size.</summary>
public readonly record struct PolygonData(int Idx, Vector3[] Vertices, Vector2 Incetner, Color Color, float FontScale)
{
    public static PolygonData Create(int id, Vector3[] vertices, Vector2 incenter, Color color, float fontScale) =>
        new(id, vertices, incenter, color, fontScale);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[{0}]: {1} vertices, color: {2}", Idx, Vertices?.Length ?? 0, Color);
}
