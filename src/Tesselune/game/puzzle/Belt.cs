using System;
using System.Collections.Generic;
using System.Globalization;
using Tesselune.Engine;
using Tesselune.Shell;

namespace Tesselune.Puzzle;

/// <summary>
/// The row of loose pieces along the bottom of the gameplay screen, oldest first, laid out side by side along an arc
/// that bends away from the screen; each new piece glides into its slot a little after the one before it.
/// </summary>
public class Belt : Behaviour
{
    /// <summary>Seconds between the arrivals of neighbouring pieces.</summary>
    public const float STAGGER = 0.4f;

    public float Radius = 300f;

    public float Shift = 0.1f;

    /// <summary>Half the screen's width in the belt's units; none means it is worked out from the game's screen rectangle.</summary>
    public float? HalfWidth;

    /// <summary>
    /// The lowest a piece's box may reach, in the belt's units: the screen's bottom edge and a margin. A piece taller
    /// than its slot at the sunken ends of the arc stands up to it. None puts no floor.
    /// </summary>
    public float? Floor;

    public readonly List<Polygon> Polygons = new();

    public int Count => Polygons.Count;

    /// <summary>The node name of a polygon's piece: "Polygon" and the number, at least three digits.</summary>
    public static string NodeName(int idx) => "Polygon" + idx.ToString("000", CultureInfo.InvariantCulture);

    public Polygon AddPolygon(PolygonData data, NumbersFontManager fontManager, float maxScale)
    {
        var node = new SceneObject(NodeName(data.Idx)) { layer = sceneObject.layer };
        var polygon = node.AddComponent<Polygon>();
        polygon.Init(data, fontManager, maxScale);
        Polygons.Add(polygon);
        node.transform.SetParent(transform, false);
        node.transform.localPosition = ToLocal(Polygon.ZERO_POSITION);
        polygon.Position = node.transform.localPosition;
        Sort();
        return polygon;
    }

    /// <summary>Takes the piece out of the row; its node now belongs to the caller.</summary>
    public void RemovePolygon(Polygon polygon)
    {
        Polygons.Remove(polygon);
        Sort();
    }

    public void Clear()
    {
        foreach (var polygon in Polygons)
        {
            if (IsPresent(polygon))
            {
                Destroy(polygon.sceneObject);
            }
        }

        Polygons.Clear();
    }

    /// <summary>Switches the pieces' touch areas.</summary>
    public void Enabled(bool enabled)
    {
        foreach (var polygon in Polygons)
        {
            if (polygon.Collider is { } collider)
            {
                collider.enabled = enabled;
            }
        }
    }

    /// <summary>
    /// Lays the row out: the first piece's left edge Shift from the screen's left edge, each next piece the chord of
    /// the facing extents plus Shift further along the arc, up to the last piece that still fits the screen; each
    /// piece's box is centred on its point of the arc.
    /// </summary>
    public void Sort()
    {
        if (Polygons.Count == 0)
        {
            return;
        }

        var h = HalfWidth ?? ScreenHalfWidth();
        var first = Polygons[0];
        var angle = -Asin((first.LeftScaledWidth + Shift - h) / Radius);
        first.Position = ToLocal(Slot(first, angle));
        first.PlanShiningIfNeed(0f);
        for (var k = 1; k < Polygons.Count; k++)
        {
            var piece = Polygons[k];
            angle -= Asin((Polygons[k - 1].RightScaledWidth + piece.LeftScaledWidth + Shift) / Radius);
            var x = Radius * MathF.Sin(angle);
            if (piece.RightScaledWidth - x + Shift > h)
            {
                break;
            }

            piece.Position = ToLocal(Slot(piece, angle));
            piece.PlanShiningIfNeed(STAGGER * k);
        }
    }

    // The point of the arc at the angle, lowered by the piece's box middle: a sliver's incenter sits near one
    // end of it, and a piece hung from its incenter would reach past the screen's bottom edge.
    private Vector3 Slot(Polygon piece, float angle)
    {
        var y = (Radius * MathF.Cos(angle)) - piece.CenterScaledHeight;
        if (Floor is { } floor)
        {
            y = MathF.Max(y, floor + (piece.ScaledSize.y / 2f) - piece.CenterScaledHeight);
        }

        return new Vector3(Radius * MathF.Sin(angle), y, -1f);
    }

    // The layout reads with x pointing to the screen's left; the node's own x points right.
    private static Vector3 ToLocal(Vector3 p) => new(-p.x, p.y, p.z);

    // Radius is meant to exceed every distance here; a longer one is held at a quarter turn.
    private static float Asin(float v) => MathF.Asin(Math.Clamp(v, -1f, 1f));

    private float ScreenHalfWidth()
    {
        var game = Game.Registered;
        var scale = transform.lossyScale.x;
        if (game is null || game.ScreenCoords.width <= 0f || scale == 0f)
        {
            return 540f;
        }

        return game.ScreenCoords.width / 2f / scale;
    }
}
