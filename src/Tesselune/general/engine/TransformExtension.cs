using System.Text;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Setting one coordinate of a position, and the slash path of a transform.</summary>
public static class TransformExtension
{
    public static void SetLocalPositionX(this Transform t, float value) => t.localPosition = t.localPosition.SetX(value);

    public static void SetLocalPositionY(this Transform t, float value) => t.localPosition = t.localPosition.SetY(value);

    public static void SetLocalPositionZ(this Transform t, float value) => t.localPosition = t.localPosition.SetZ(value);

    public static void SetGlobalPositionX(this Transform t, float value) => t.position = t.position.SetX(value);

    public static void SetGlobalPositionY(this Transform t, float value) => t.position = t.position.SetY(value);

    public static void SetGlobalPositionZ(this Transform t, float value) => t.position = t.position.SetZ(value);

    /// <summary>"/Root/Panel/Button"; the empty text for none.</summary>
    public static string FullTransformName(this Transform? t)
    {
        if (t == null)
        {
            return string.Empty;
        }

        var builder = new StringBuilder();
        for (var current = t; current != null; current = current!.parent)
        {
            builder.Insert(0, current!.name).Insert(0, '/');
        }

        return builder.ToString();
    }
}
