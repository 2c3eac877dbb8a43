/*
 * Applies a placement's data to the parts of an in-game window that already exist. Apply works
 * from the outside in: the window panel, the content area inside it, the header and footer strips,
 * then the video in the space between them and the labels. Coordinates have their origin at the
 * centre of the parent, so strips are placed within the content and the button within the footer.
 * A missing part is passed over, but without a view nothing is done.
 */
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;

namespace CrossPromo.Views;

/// <summary>Lays an in-game window out from its placement's data: sizes, position, rotation, colours and labels.</summary>
public static class InGameWindowLayout
{
    private const float WindowRadius = 24f;
    private const float ButtonRadius = 12f;
    /// <summary>
    /// Space between a label and the left or right edge of its area; nothing is added at the top or
    /// bottom.
    /// </summary>
    private const float LabelInset = 12f;

    public static void Apply(InGameVideoViewController window, InGamePlacementData data)
    {
        var view = window.view?.transform;
        if (view == null)
        {
            return;
        }

        view.localRotation = Quaternion.Euler(0f, 0f, data.windowRotation);
        // Positive infinity in both coordinates means the data gives no position, and the window
        // stays where its builder put it.
        if (!(float.IsPositiveInfinity(data.windowPosition.x) && float.IsPositiveInfinity(data.windowPosition.y)))
        {
            view.localPosition = new Vector3(data.windowPosition.x, data.windowPosition.y, view.localPosition.z);
        }

        var size = data.windowSize;
        SetPanel(window.background, size, WindowRadius, data.backgroundColor);

        // The content is the window inset by the two offsets; the header and footer are its top and bottom strips.
        var left = (-size.x / 2f) + data.windowOffsetMin.x;
        var bottom = (-size.y / 2f) + data.windowOffsetMin.y;
        var right = (size.x / 2f) + data.windowOffsetMax.x;
        var top = (size.y / 2f) + data.windowOffsetMax.y;
        // Example: a 400 by 480 window with offsets (10, 10) and (-10, -10) has edges at -190,
        // 190, -230 and 230, so the content is 380 by 460 and centred on 0. The maximum offsets
        // are added, so negative values inset.
        var width = right - left;
        var height = top - bottom;
        Place(window.content, new Vector2((left + right) / 2f, (bottom + top) / 2f));

        // The strips, the player and the button are placed within their parents: the content and the footer.
        Place(window.header, new Vector2(0f, (height / 2f) - (data.headerHeight / 2f)));
        // With a height of 460, a header of 60 and a footer of 80, the header's centre is at 200
        // and the footer's at -190.
        Place(window.footer, new Vector2(0f, (-height / 2f) + (data.footerHeight / 2f)));
        SetPanel(window.headerBack, new Vector2(width, data.headerHeight), 0f, data.headerColor);
        SetPanel(window.footerBack, new Vector2(width, data.footerHeight), 0f, data.footerColor);
        // The same numbers leave 320 for the video, centred at (80 - 60) / 2 = 10. It then covers
        // -150 to 170, exactly between the two strips.
        var videoHeight = height - data.headerHeight - data.footerHeight;
        FitVideo(window.videoPlayer, new Vector2(0f, ((data.footerHeight - data.headerHeight) / 2f)), new Vector2(width, videoHeight));
        // Puts the button against the footer's right end: in a width of 380, a button 120 wide is
        // centred at 130 and covers 70 to 190.
        Place(window.playButtonTransform, new Vector2((width / 2f) - (data.buttonSize.x / 2f), 0f));
        SetPanel(window.buttonImage, data.buttonSize, ButtonRadius, data.buttonColor);
        // A small button keeps its drawn size but takes taps over at least the minimum area,
        // compared separately in x and y.
        if (window.buttonImage?.GetComponent<BoxCollider2D>() is { } touchArea)
        {
            touchArea.size = Vector2.Max(data.buttonSize, Help.TouchAreaMinSize);
        }

        // Each label sits at its alignment's point of its strip; the app name leaves the button its room.
        SetLabel(window.title, data.header, new Vector2(width, data.headerHeight), Vector2.zero);
        // Continuing the example, the name gets 260 and its centre moves to -60, so its area
        // covers -190 to 70 and ends where the button begins.
        var nameWidth = width - data.buttonSize.x;
        SetLabel(window.appNameText, data.footer, new Vector2(nameWidth, data.footerHeight), new Vector2(-data.buttonSize.x / 2f, 0f));
        SetLabel(window.playButtonText, data.buttonText, data.buttonSize, Vector2.zero);
    }

    /// <summary>The colour of an HTML colour text; transparent, with a note in the debug log, when it names none.</summary>
    public static Color ParseColor(string? text)
    {
        if (ColorUtility.TryParseHtmlString(text, out var color))
        {
            return color;
        }

        CrossPromoDebug.Log(CrossPromoDebug.CrossPromo, "Color conversion failed: '" + text + "'");
        return color;
    }

    /// <summary>
    /// Moves only x and y; z is kept so that the depth order does not change.
    /// </summary>
    private static void Place(Transform? rectangle, Vector2 centre)
    {
        if (rectangle != null)
        {
            rectangle.localPosition = new Vector3(centre.x, centre.y, rectangle.localPosition.z);
        }
    }

    /// <summary>
    /// Gives the panel a white mesh and puts the colour in the material. The colour is set on the
    /// shared material, so each panel passed in needs a material of its own or others would change
    /// with it.
    /// </summary>
    private static void SetPanel(MeshRenderer? image, Vector2 size, float radius, string colorText)
    {
        if (image == null)
        {
            return;
        }

        if (image.GetComponent<MeshFilter>() is { } filter)
        {
            // Offsets larger than the window can make a size negative; it becomes 0 rather than a
            // mesh turned inside out.
            filter.sharedMesh = PanelMesh.RoundedRect(Mathf.Max(size.x, 0f), Mathf.Max(size.y, 0f), radius, Color.white);
        }

        image.sharedMaterial ??= MessageDialogScene.VertexColorMaterial();
        image.sharedMaterial.color = ParseColor(colorText);
    }

    // The player keeps its picture's proportions and fits inside the space it is given.
    private static void FitVideo(AdVideoPlayer? player, Vector2 centre, Vector2 space)
    {
        // A size of zero would divide by zero below, so such a player is left as it is.
        if (player == null || player.NaturalSize.x <= 0f || player.NaturalSize.y <= 0f)
        {
            return;
        }

        // The tighter side decides: a 380 by 300 picture in a space of 380 by 150 gets min(1, 0.5)
        // = 0.5 and shows as 190 by 150. A negative space gives 0, which hides the picture instead
        // of mirroring it.
        var scale = Mathf.Max(0f, Mathf.Min(space.x / player.NaturalSize.x, space.y / player.NaturalSize.y));
        player.transform.localPosition = new Vector3(centre.x, centre.y, player.transform.localPosition.z);
        player.transform.localScale = new Vector3(scale, scale, 1f);
    }

    private static void SetLabel(TextLabel? label, CrossPromoTextData? data, Vector2 area, Vector2 offset)
    {
        if (label == null || data == null)
        {
            return;
        }

        label.FontSize = data.size;
        label.Color = ParseColor(data.color);
        // An empty text keeps what the label already says, such as the app name that Play wrote.
        if (!string.IsNullOrEmpty(data.text))
        {
            label.Text = data.text;
        }

        // The alignment counts row by row, three to a row: 5 gives column 2 and row 1, which is
        // right and centred vertically.
        var column = (int)data.alignment % 3;
        var row = (int)data.alignment / 3;
        label.Horizontal = column switch { 0 => HorizontalAlignment.Left, 2 => HorizontalAlignment.Right, _ => HorizontalAlignment.Center };
        label.Vertical = row switch { 0 => VerticalAlignment.Top, 2 => VerticalAlignment.Bottom, _ => VerticalAlignment.Center };
        // In an area 380 wide, left is -190 + 12 = -178 and right is 178. The text's own alignment
        // is set to match, so it grows inwards from that point.
        var x = column switch { 0 => (-area.x / 2f) + LabelInset, 2 => (area.x / 2f) - LabelInset, _ => 0f };
        var y = row switch { 0 => area.y / 2f, 2 => -area.y / 2f, _ => 0f };
        label.transform.localPosition = new Vector3(offset.x + x, offset.y + y, label.transform.localPosition.z);
    }
}
