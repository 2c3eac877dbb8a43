using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Platform.Java.Host;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// A popup of the activity (the privacy questions, the data-removal notice) shown as one of the game's dialogs:
/// its title, its message and up to three buttons, neutral on the left and positive on the right. A button press
/// answers the popup; the back key closes only a cancelable one.
/// </summary>
public class SystemPopupDialog : Dialog, ISelfAnimatible
{
    public const float PANEL_WIDTH = 900f;
    public const float PADDING = 60f;
    public const float BUTTON_HEIGHT = 124f;
    public const float BUTTON_MIN_WIDTH = 300f;
    public const float GAP = 24f;
    public const float INNER_WIDTH = PANEL_WIDTH - (2f * PADDING);

    // Design units: a little more room above the title, between the texts, above the buttons, around a caption.
    private const float TOP_EXTRA = 10f;
    private const float TEXT_GAP = 40f;
    private const float BUTTONS_GAP = 64f;
    private const float BUTTON_TEXT_ROOM = 96f;
    public const int TITLE_SIZE = 72;
    public const int MESSAGE_SIZE = 42;
    public const int MESSAGE_LINE_SPACING = 8;
    public const int BUTTON_TEXT_SIZE = 46;
    public const int MIN_BUTTON_TEXT_SIZE = 32;

    // The platform's order of the three places, from left to right.
    private static readonly int[] s_places = { ActivityPopup.NEUTRAL, ActivityPopup.NEGATIVE, ActivityPopup.POSITIVE };

    private readonly List<(int Index, TextScaleButton Button)> _buttons = new();

    public RectTransform? Frame;
    public TextLabel? Caption;
    public TextLabel? Message;

    /// <summary>The popup on show; none until the dialog has its data.</summary>
    [field: NonSerialized]
    public ActivityPopup? Popup { get; private set; }

    /// <summary>The buttons by the popup's place index, left to right.</summary>
    public IReadOnlyList<(int Index, TextScaleButton Button)> Buttons => _buttons;

    /// <summary>The panel's height in design units, set by the layout.</summary>
    public float PanelHeight { get; private set; }

    /// <summary>Opens the popup's dialog ahead of any dialog on screen: the activity's popups come first.</summary>
    public static DialogIntention Show(ActivityPopup popup)
    {
        var intention = new DialogIntention<SelfAnimatibleInTransition, SelfAnimatibleOutTransition>(
            SystemPopupDialogScene.NAME, popup, null, Dialogs.Result.RES_CANCELED, null, null, string.Empty, string.Empty);
        DialogManager.Instance?.OpenDialog(intention);
        return intention;
    }

    public override void OnLoaded(object? data)
    {
        base.OnLoaded(data);
        if (data is ActivityPopup popup && Frame != null)
        {
            Popup = popup;
            Layout(popup, Frame);
        }
    }

    public override void OnBackButtonPressed()
    {
        // The activity's own rule: back closes a cancelable popup, and the popup's closing closes the dialog.
        Popup?.Cancel();
    }

    public void AnimateIn(Action onComplete) => MessageDialog.SlideIn(Frame, onComplete);

    public void AnimateOut(Action onComplete) => MessageDialog.SlideOut(Frame, onComplete);

    private void Layout(ActivityPopup popup, RectTransform frame)
    {
        var caption = AddText(frame, "Caption", Fonts.PtSans_bold, TITLE_SIZE, popup.Title);
        var message = AddText(frame, "Message", Fonts.PtSans_reg, MESSAGE_SIZE, popup.Message);
        message.SpacingY = MESSAGE_LINE_SPACING;
        Caption = caption;
        Message = message;
        foreach (var index in s_places)
        {
            if (popup.HasButton(index))
            {
                _buttons.Add((index, AddButton(frame, popup, index)));
            }
        }

        var widths = ButtonWidths(out var inRow);
        var captionHeight = caption.Size.y;
        var messageHeight = popup.Message.Length == 0 ? 0f : message.Size.y;
        var buttonsHeight = _buttons.Count == 0 ? 0f
            : inRow ? BUTTON_HEIGHT
            : (_buttons.Count * BUTTON_HEIGHT) + ((_buttons.Count - 1) * GAP);
        PanelHeight = PADDING + TOP_EXTRA + captionHeight + (messageHeight > 0f ? TEXT_GAP + messageHeight : 0f)
            + (_buttons.Count > 0 ? BUTTONS_GAP + buttonsHeight : 0f) + PADDING;

        // From the top down: the title, the message, the buttons.
        var y = (PanelHeight / 2f) - PADDING - TOP_EXTRA;
        caption.transform.localPosition = new Vector3(0f, y - (captionHeight / 2f), 0f);
        y -= captionHeight;
        if (messageHeight > 0f)
        {
            message.transform.localPosition = new Vector3(0f, y - TEXT_GAP - (messageHeight / 2f), 0f);
            y -= TEXT_GAP + messageHeight;
        }

        PlaceButtons(popup, widths, inRow, y - BUTTONS_GAP);
        var material = MessageDialogScene.VertexColorMaterial();
        MessageDialogScene.AddPanel(frame, new Vector2(PANEL_WIDTH, PanelHeight), material);
    }

    private static TextLabel AddText(RectTransform frame, string name, Font? font, int size, string text)
    {
        var label = ScreenTheme.InkLabel(MessageDialogScene.AddLabel(frame, name, font, size, MessageDialogScene.Ink, Vector3.zero, text));
        label.MaxWidth = (int)INNER_WIDTH;
        return label;
    }

    // Each caption's width with room around it; the buttons stand in one row when they fit, else one above the other.
    private List<float> ButtonWidths(out bool inRow)
    {
        var widths = new List<float>();
        var row = GAP * Math.Max(0, _buttons.Count - 1);
        foreach (var (_, button) in _buttons)
        {
            var width = Math.Max(BUTTON_MIN_WIDTH, button.Text!.Size.x + BUTTON_TEXT_ROOM);
            widths.Add(width);
            row += width;
        }

        inRow = row <= INNER_WIDTH;
        return widths;
    }

    private void PlaceButtons(ActivityPopup popup, List<float> widths, bool inRow, float top)
    {
        var rowWidth = (GAP * Math.Max(0, _buttons.Count - 1)) + widths.Sum();
        var x = -rowWidth / 2f;
        var y = top;
        for (var i = 0; i < _buttons.Count; i++)
        {
            var (index, button) = _buttons[i];
            var width = inRow ? widths[i] : INNER_WIDTH;
            FitCaption(button.Text!, width - (BUTTON_TEXT_ROOM * 2f / 3f));
            button.GetComponent<MeshFilter>()!.sharedMesh = PanelMesh.RoundedRect(width, BUTTON_HEIGHT, 28f, Fill(popup, index));
            if (inRow)
            {
                button.transform.localPosition = new Vector3(x + (width / 2f), y - (BUTTON_HEIGHT / 2f), 0f);
                x += width + GAP;
            }
            else
            {
                button.transform.localPosition = new Vector3(0f, y - (BUTTON_HEIGHT / 2f), 0f);
                y -= BUTTON_HEIGHT + GAP;
            }
        }
    }

    // A caption wider than its button (only when the buttons stand one above the other) gets smaller, not cut.
    private static void FitCaption(TextLabel caption, float width)
    {
        while (caption.Size.x > width && caption.FontSize > MIN_BUTTON_TEXT_SIZE)
        {
            caption.FontSize -= 2;
        }
    }

    private TextScaleButton AddButton(RectTransform frame, ActivityPopup popup, int index)
    {
        var accented = IsAccented(popup, index);
        var button = MessageDialogScene.AddButton<TextScaleButton>(
            frame, "Button " + index, new Vector2(BUTTON_MIN_WIDTH, BUTTON_HEIGHT), Fill(popup, index),
            accented ? Color.white : MessageDialogScene.Ink, Vector3.zero, popup.Labels[index]!);
        button.Text!.FontSize = BUTTON_TEXT_SIZE;
        button.OnPressed += (_, _) => Answer(index);
        return button;
    }

    private void Answer(int index)
    {
        var popup = Popup;
        if (popup == null || popup.IsClosed)
        {
            return;
        }

        if (Intention != null)
        {
            Intention.Result = index == ActivityPopup.POSITIVE ? Dialogs.Result.RES_POSITIVE : Dialogs.Result.RES_NEGATIVE;
        }

        Close();
        popup.Press(index);
    }

    // The accept button stands out when the popup asks for a bold one.
    private static bool IsAccented(ActivityPopup popup, int index) => index == ActivityPopup.POSITIVE && popup.IsBoldAcceptButton;

    private static Color Fill(ActivityPopup popup, int index) => IsAccented(popup, index) ? MessageDialogScene.Accent : MessageDialogScene.Quiet;
}
