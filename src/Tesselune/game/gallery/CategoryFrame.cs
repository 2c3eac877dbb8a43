/*
 * Builds one sideways strip of previews, two to a column, and works out where it comes to rest.
 * Create hands over the artworks and the outer scroll view, then the build sizes the content,
 * places the buttons and installs GetNearestTargetPosition as the snapping rule. Positions are
 * measured from the content's centre, so the buttons must be placed before a resting point can be
 * computed.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle.Library;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>
/// A category row: its caption and a horizontal strip of previews in two lines, scrolled sideways and snapped so
/// that a cell lines up with a screen edge. Vertical drags on it move the page.
/// </summary>
public class CategoryFrame : Behaviour
{
    public const float CELL_PITCH = 460f;
    public const float ROW_HEIGHT = 920f;
    public const int MATRIX_CAPACITY = 2000;

    public ScrollView? ScrollView;
    public Localized? Caption;

    [NonSerialized]
    private List<ArtworkData> _artworks = new();
    [NonSerialized]
    private GridMatrix? _matrix;

    public enum Side : byte
    {
        Left = 0,
        Right = 1,
    }

    public List<PreviewButton> Buttons { get; private set; } = new();

    public static CategoryFrame Create(ScrollView parent, List<ArtworkData> artworks, PreviewButton.PressedHandler startHandler)
    {
        var frame = GalleryTemplates.CategoryFrame(parent.Content!);
        frame._artworks = artworks;
        if (frame.ScrollView != null)
        {
            frame.ScrollView.parent = parent;
        }

        frame.InitializeGalleryScrollView(startHandler);
        return frame;
    }

    public static float CalculateScrollTargetPosition(float artworkPosition, float rootWidth, Side side) =>
        side == Side.Left ? artworkPosition + (rootWidth / 2f) - (CELL_PITCH / 2f) : artworkPosition - (rootWidth / 2f) + (CELL_PITCH / 2f);

    public void InitializeGalleryScrollView(PreviewButton.PressedHandler startHandler)
    {
        // Replaced before the early return below, so a row without artworks ends with an empty
        // list.
        Buttons = new List<PreviewButton>();
        if (ScrollView?.transform is RectTransform rect)
        {
            rect.sizeDelta = new Vector2(Background.Width, ROW_HEIGHT);
        }

        if (ScrollView?.Content is not { } content || _artworks.Count == 0)
        {
            return;
        }

        _matrix = new GridMatrix(2, MATRIX_CAPACITY);
        // Two lines of 2000 columns: artworks past the 4000th get no button.
        var n = Math.Min(_artworks.Count, 2 * MATRIX_CAPACITY);
        for (var i = 0; i < n; i++)
        {
            _matrix.AddElement(i);
        }

        var m = (n + 1) / 2;
        SetScrollViewMetrics(m);
        for (var i = 0; i < n; i++)
        {
            var button = PreviewButton.Create(content);
            button.SetArtworkData(_artworks[i]);
            button.TriedToStart += startHandler;
            Buttons.Add(button);
            // Even indices go to the upper line, odd ones to the lower. With 3 columns, index 0
            // lands at (-460, 230) and index 1 at (-460, -230).
            button.transform.localPosition = new Vector3(((i / 2) + 0.5f - (m / 2f)) * CELL_PITCH, (-(i % 2) - 0.5f) * CELL_PITCH + (ROW_HEIGHT / 2f), -1f);
        }

        var p = content.localPosition;
        // Needs the filled Buttons list, since the resting point is taken from the buttons' own
        // positions.
        content.localPosition = new Vector3(GetNearestTargetPosition(p).x, p.y, p.z);
        ScrollView.Snapping = GetNearestTargetPosition;
    }

    public void SetCaption(string category)
    {
        if (Caption != null)
        {
            Caption.LocalizationKey = "Categories." + category;
        }
    }

    public int GetCurrentColumn()
    {
        return (Gallery.GetCurrentArtworkIndexFrom(_artworks) / 2) + 1;
    }

    public void SetScrollViewMetrics(int numberOfColumns)
    {
        if (ScrollView?.Content is not { } content)
        {
            return;
        }

        var j = GetCurrentColumn();
        var w = MathF.Max(Background.Width, CELL_PITCH * numberOfColumns);
        content.sizeDelta = new Vector2(w, 0f);
        // Puts the right edge of column j at the middle of the view. For 10 columns w is 4600, and
        // column 3 gives x = 2300 - 1380 = 920.
        content.localPosition = new Vector3((w / 2f) - (CELL_PITCH * j), 0f, 0f);
    }

    /// <summary>Where the strip settles: the first cell inside the view against the left edge, or the last against the right.</summary>
    public Vector3 GetNearestTargetPosition(Vector3 p)
    {
        if (Buttons.Count == 0)
        {
            return p;
        }

        var r = Background.Width;
        var last = Buttons[^1].transform.localPosition.x;
        // The view's left edge in the content's own coordinates.
        var left = -p.x - (r / 2f);
        var a = float.MaxValue;
        foreach (var button in Buttons)
        {
            var x = button.transform.localPosition.x;
            if (x > left && x < a)
            {
                a = x;
            }
        }

        // When the last cell's centre lies beyond the right edge, some cell lies right of the left
        // edge too, so a is never still MaxValue here. At width 1080 with 10 columns and p.x 920,
        // left is -1460, a is -1150 and the result is 840.
        var x0 = last > (r / 2f) - p.x ? -(a + (r / 2f) - (CELL_PITCH / 2f)) : -(last - (r / 2f) + (CELL_PITCH / 2f));
        return new Vector3(x0, p.y, p.z);
    }
}
