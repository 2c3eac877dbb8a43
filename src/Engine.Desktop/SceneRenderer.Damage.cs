using System;
using System.Collections.Generic;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Drawing only the part of the screen that changed. When a frame differs from the last drawn one only in some
/// draws of cameras that draw straight to the screen, every pixel outside those draws' old and new places already
/// holds what a full draw would put there; the frame is drawn with the scissor around them, and draws that lie
/// wholly outside are left out. A software rasteriser then sets up and shades only what lies inside.
/// </summary>
internal sealed partial class SceneRenderer
{
    // Pixels added around a draw's projected box: rasterisation rounds and filtering reaches past a vertex.
    private const int BOX_MARGIN = 2;

    // Beyond this share of the screen a partial draw saves little, and the full draw is the well-trodden path.
    private const double MAX_REGION_SHARE = 0.5;

    private readonly List<(string Shader, int From)> _valuesChanged = new();
    private DrawBox[] _boxes = new DrawBox[64];
    private DrawBox[] _keptBoxes = new DrawBox[64];
    private Pass[] _keptPasses = new Pass[8];
    private int _keptCameras = -1;
    private int[] _cameraSegments = new int[8];
    private int _immediateSegment;
    private PixelRect _damage;
    private bool _partial;

    /// <summary>
    /// The screen region the last frame was drawn in when only part of it was drawn (empty when none of its pixels
    /// changed); null when it was drawn in full or not at all.
    /// </summary>
    public PixelRect? LastRegion { get; private set; }

    private static PixelRect ViewportOf(Camera camera, int width, int height)
    {
        var view = camera.rect;
        var x = (int)MathF.Round(view.x * width);
        var y = (int)MathF.Round(view.y * height);
        var w = (int)MathF.Round(view.width * width);
        var h = (int)MathF.Round(view.height * height);
        return new PixelRect(x, y, x + w, y + h);
    }

    private void NoteBox(int index, PixelRect viewport)
    {
        if (_boxes.Length < _items.Length)
        {
            Array.Resize(ref _boxes, _items.Length);
        }

        ref readonly var item = ref _items[index];
        var rect = item.Bounds is { } bounds ? bounds.ToPixels(viewport.X0, viewport.Y0, viewport.Width, viewport.Height, BOX_MARGIN) : PixelRect.Empty;
        _boxes[index] = new DrawBox(rect, item.Bounds.HasValue, item.Outside, item.Material.shader?.name ?? string.Empty);
    }

    private void Keep(int cameras)
    {
        _record.Keep();
        (_boxes, _keptBoxes) = (_keptBoxes, _boxes);
        if (_keptPasses.Length < cameras)
        {
            Array.Resize(ref _keptPasses, _passes.Length);
        }

        Array.Copy(_passes, _keptPasses, cameras);
        _keptCameras = cameras;
    }

    // The region holding every changed draw's old and new place; false when the frame must be drawn in full: its
    // shape, a camera or the immediate draws changed, a render texture's content would change, a changed draw's
    // place cannot be told, or the region is most of the screen.
    private bool TryFindDamage(List<Camera> cameras, out PixelRect damage)
    {
        damage = PixelRect.Empty;
        if (_keptCameras != cameras.Count || !_record.SameSegmentsAsKept()
            || !_record.SegmentMatchesKept(0) || !_record.SegmentMatchesKept(_immediateSegment))
        {
            return false;
        }

        _valuesChanged.Clear();
        for (var i = 0; i < cameras.Count; i++)
        {
            var pass = _passes[i];
            if (pass != _keptPasses[i] || !_record.SegmentMatchesKept(_cameraSegments[i]))
            {
                return false;
            }

            var onScreen = cameras[i].targetTexture == null;
            for (var j = pass.Start; j < pass.Start + pass.Count; j++)
            {
                var segment = _cameraSegments[i] + 1 + (j - pass.Start);
                if (_record.SegmentMatchesKept(segment))
                {
                    continue;
                }

                if (!onScreen)
                {
                    return false;
                }

                var now = _boxes[j];
                var was = _keptBoxes[j];
                if (!Covers(ref damage, now) || !Covers(ref damage, was))
                {
                    return false;
                }

                // A draw hands its material's values to its program, where later draws that set no value of that
                // name find them: unless only its mesh or matrix moved (the record's first and last numbers), those
                // later draws may change too.
                if (now.Outside || was.Outside || !_record.SegmentMatchesKept(segment, 1, FrameRecord.MATRIX_NUMBERS))
                {
                    _valuesChanged.Add((now.Shader, j));
                    _valuesChanged.Add((was.Shader, j));
                }
            }
        }

        if (_valuesChanged.Count > 0 && !CoverLaterDraws(cameras, ref damage))
        {
            return false;
        }

        return damage.Area <= MAX_REGION_SHARE * _screenWidth * _screenHeight;
    }

    // Draws after a changed one that run the same program, wherever their own records stayed.
    private bool CoverLaterDraws(List<Camera> cameras, ref PixelRect damage)
    {
        for (var i = 0; i < cameras.Count; i++)
        {
            var pass = _passes[i];
            for (var j = pass.Start; j < pass.Start + pass.Count; j++)
            {
                var box = _boxes[j];
                if (box.Outside || !FollowsChange(box.Shader, j))
                {
                    continue;
                }

                if (cameras[i].targetTexture != null || !Covers(ref damage, box))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool FollowsChange(string shader, int index)
    {
        foreach (var (changed, from) in _valuesChanged)
        {
            if (index > from && string.Equals(changed, shader, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    // Adds a draw's place to the region: nothing for a draw out of view, false when its place is not known.
    private static bool Covers(ref PixelRect damage, in DrawBox box)
    {
        if (box.Outside)
        {
            return true;
        }

        if (!box.Known)
        {
            return false;
        }

        damage = damage.Union(box.Rect);
        return true;
    }

    /// <summary>Where a recorded draw may put pixels on its target, whether that is known, and its program's shader.</summary>
    private readonly record struct DrawBox(PixelRect Rect, bool Known, bool Outside, string Shader)
    {
        /// <summary>Whether the draw surely puts no pixel into the region: a draw of unknown place may.</summary>
        public bool LiesOutside(PixelRect region) => Known && !Rect.Overlaps(region);
    }
}
