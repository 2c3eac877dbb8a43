/*
 * Lays out and draws the simulated banner. Show asks GetBannerSettings for a size, an anchor and a
 * shift, then applies them to the rectangle, remakes the box mesh, writes the text and activates
 * the object. The static methods only compute from their arguments, with the notch shift added
 * last. Whether the banner is showing is held nowhere but in the object's active flag.
 */
using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;

namespace Modules.Advertising;

/// <summary>The simulated banner: a box at the chosen screen edge with the placement's name.</summary>
public class BannerView : Behaviour
{
    public string bannerDescription = string.Empty;
    public RectTransform? viewRect;
    public TextLabel? viewText;

    /// <summary>The box drawn under the text, remade in the banner's size at each show.</summary>
    public MeshFilter? box;
    public Color boxColor = Color.white;

    /// <summary>The size of the canvas the banner is laid out in, in its units.</summary>
    public Vector2 CanvasSize { get; set; } = new(1080f, 1920f);

    /// <summary>
    /// Whole multiples of 160 dpi, with halves going to the even number: 440 gives 2.75 and so 3,
    /// 400 gives 2.5 and so 2. At 80 or below the result is 0, which makes the banner's size zero.
    /// </summary>
    public static int GetBannerSizeMultiplier(int dpi) => (int)Math.Round(dpi / 160.0, MidpointRounding.ToEven);

    /// <summary>
    /// Moves the banner away from the screen edge that holds the notch in the given orientation,
    /// and only when its position touches that edge. With a notch of 44, TopRight in LandscapeLeft
    /// shifts by (-44, 0), while the centred Top stays at zero there.
    /// </summary>
    public static Vector2 GetNotchAreaSizeShift(CustomBannerSettings settings, ScreenOrientation orientation)
    {
        var n = settings.NotchAreaSize;
        var position = settings.Position;
        return orientation switch
        {
            ScreenOrientation.Portrait when position is CustomBannerSettings.BannerPosition.Top or CustomBannerSettings.BannerPosition.TopLeft
                or CustomBannerSettings.BannerPosition.TopRight => new Vector2(0f, -n),
            ScreenOrientation.PortraitUpsideDown when position is CustomBannerSettings.BannerPosition.Bottom or CustomBannerSettings.BannerPosition.BottomLeft
                or CustomBannerSettings.BannerPosition.BottomRight => new Vector2(0f, n),
            ScreenOrientation.LandscapeLeft when position is CustomBannerSettings.BannerPosition.TopRight or CustomBannerSettings.BannerPosition.BottomRight => new Vector2(-n, 0f),
            ScreenOrientation.LandscapeRight when position is CustomBannerSettings.BannerPosition.TopLeft or CustomBannerSettings.BannerPosition.BottomLeft => new Vector2(n, 0f),
            _ => Vector2.zero,
        };
    }

    public static BannerViewSettings GetBannerSettings(CustomBannerSettings settings, ScreenOrientation orientation)
    {
        var baseSize = settings.SizeType switch
        {
            CustomBannerSettings.BannerSizeType.BannerType_320x50 => new Vector2(320f, 50f),
            CustomBannerSettings.BannerSizeType.BannerType_300x250 => new Vector2(300f, 250f),
            CustomBannerSettings.BannerSizeType.BannerType_728x90 => new Vector2(728f, 90f),
            CustomBannerSettings.BannerSizeType.BannerType_160x600 => new Vector2(160f, 600f),
            CustomBannerSettings.BannerSizeType.BannerType_Custom => settings.CustomBannerSize,
            _ => Vector2.zero,
        };
        // A 320x50 banner at 480 dpi has the multiplier 3 and becomes 960x150. The custom size is
        // multiplied in the same way.
        var size = baseSize * GetBannerSizeMultiplier(settings.CurrentDeviceDPI);
        var w = size.x;
        var h = size.y;
        var home = settings.HomeButtonAreaSize;
        // The anchor is a fraction of the canvas, and the shift moves the centre inward by half
        // the size so that the box ends at the edge. Only the bottom positions add the home button
        // area: with h 150 and home 20, Bottom sits 95 above the lower edge.
        var (anchor, shift) = settings.Position switch
        {
            CustomBannerSettings.BannerPosition.Top => (new Vector2(0.5f, 1f), new Vector2(0f, -h / 2f)),
            CustomBannerSettings.BannerPosition.Bottom => (new Vector2(0.5f, 0f), new Vector2(0f, h / 2f + home)),
            CustomBannerSettings.BannerPosition.TopLeft => (new Vector2(0f, 1f), new Vector2(w / 2f, -h / 2f)),
            CustomBannerSettings.BannerPosition.TopRight => (new Vector2(1f, 1f), new Vector2(-w / 2f, -h / 2f)),
            CustomBannerSettings.BannerPosition.BottomLeft => (new Vector2(0f, 0f), new Vector2(w / 2f, h / 2f + home)),
            CustomBannerSettings.BannerPosition.BottomRight => (new Vector2(1f, 0f), new Vector2(-w / 2f, h / 2f + home)),
            _ => (Vector2.zero, Vector2.zero),
        };
        // The two shifts add up: Top in Portrait with h 150 and a notch of 44 ends at -75 - 44 =
        // -119.
        return new BannerViewSettings(size, anchor, shift + GetNotchAreaSizeShift(settings, orientation));
    }

    public void Show(CustomBannerSettings settings, string placementName)
    {
        // The orientation is read only here, so a banner already up keeps its place when the
        // screen turns, until the next show.
        var layout = GetBannerSettings(settings, Screen.orientation);
        if (viewRect is not null)
        {
            // The pivot is the box's centre: the anchor point on the canvas plus the shift.
            var anchorPoint = new Vector2((layout.anchor.x - 0.5f) * CanvasSize.x, (layout.anchor.y - 0.5f) * CanvasSize.y);
            // Positions count from the canvas centre, hence the 0.5 taken off the anchor: on
            // 1080x1920 the anchor (0.5, 0) is the point (0, -960), and a shift of 95 puts the
            // centre at -865.
            viewRect.localPosition = new Vector3(anchorPoint.x + layout.positionShift.x, anchorPoint.y + layout.positionShift.y, 0f);
            viewRect.sizeDelta = layout.size;
        }

        if (box is not null)
        {
            box.sharedMesh = PanelMesh.RoundedRect(layout.size.x, layout.size.y, 0f, boxColor);
        }
        if (viewText is not null)
        {
            viewText.Text = string.Format("BANNER: {0}", placementName);
        }

        // Activated last, so the banner appears with its new layout and text already in place.
        sceneObject.SetActive(true);
    }

    public void Hide() => sceneObject.SetActive(false);

    /// <summary>
    /// Looks at the object's own flag only; an inactive parent does not change the answer.
    /// </summary>
    public bool IsShowing() => sceneObject.activeSelf;
}
