using System;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Shell.Text;
using Tween;

namespace Tesselune.Shell.Effects;

/// <summary>The stock bounce and fly-away effects of <see cref="Help"/>, built from the shell's tweens and text labels.</summary>
public static class HelpEffects
{
    private const float QUARTER_PI = 0.7853982f;

    extension(Help)
    {
        /// <summary>Squeezes the transform to 0.8 and springs it back to 1, replacing any bounce under way.</summary>
        public static void BounceInner(Transform transform)
        {
            ArgumentNullException.ThrowIfNull(transform);
            StopBounces(transform);
            var bounce = new Sequence(
                new ScaleTo(0.8f, 0.8f, 0.1f),
                new EaseElasticOut(new ScaleTo(1f, 1f, 0.4f), QUARTER_PI))
            {
                Tag = Help.BOUNCE_INNER_TAG,
            };
            transform.RunTween(bounce);
        }

        /// <summary>Swells the transform to 1.2 and springs it back to 1, replacing any bounce under way.</summary>
        public static void BounceOuter(Transform transform)
        {
            ArgumentNullException.ThrowIfNull(transform);
            StopBounces(transform);
            var bounce = new Sequence(
                new EaseElasticIn(new ScaleTo(1.2f, 1.2f, 0.3f), -QUARTER_PI),
                new EaseElasticOut(new ScaleTo(1f, 1f, 0.4f), QUARTER_PI))
            {
                Tag = Help.BOUNCE_OUTER_TAG,
            };
            transform.RunTween(bounce);
        }

        /// <summary>A text at position that rises by shift while it fades out over 1.5 seconds, then is removed.</summary>
        public static void FlyAway(string text, Font font, int size, Color color, Vector3 position, float shift)
        {
            var obj = new SceneObject(Help.FLY_AWAY_NAME);
            var label = obj.AddComponent<TextLabel>();
            obj.transform.position = position;
            label.Font = font;
            label.FontSize = size;
            label.Color = color;
            label.Text = text;
            var fly = new Sequence(
                new Union(
                    new ColorTo(color.r, color.g, color.b, 0f, 1.5f, ColorChannels.RGBA),
                    new EaseExponentialOut(new PositionBy(0f, shift, 1.5f, CoordinateSpace.Self))),
                new DestroyObject(obj, 0f));
            label.RunTween(fly);
        }
    }

    private static void StopBounces(Transform transform)
    {
        transform.StopTween(Help.BOUNCE_OUTER_TAG);
        transform.StopTween(Help.BOUNCE_INNER_TAG);
    }
}
