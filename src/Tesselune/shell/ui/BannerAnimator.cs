using Tesselune.Engine;
using Tween;

namespace Tesselune.Shell.UI;

/// <summary>Slides a banner in from a direction the first time its rectangle is laid out after it was enabled.</summary>
public class BannerAnimator : Behaviour
{
    public const float DISTANCE = 400f;

    public Transform? Content;
    public Vector3 Direction;

    private bool _animated;

    protected override void OnEnable()
    {
        _animated = false;
    }

    protected override void OnRectTransformDimensionsChange()
    {
        if (_animated || Content == null)
        {
            return;
        }

        var p = Content.localPosition;
        Content.localPosition = p + (DISTANCE * Direction);
        transform.RunTween(new Sequence(
            new Delay(0.5f),
            new EaseExponentialOut(new PositionTo(p.x, p.y, 0f, 0.5f, CoordinateSpace.Self))));
        _animated = true;
    }
}
