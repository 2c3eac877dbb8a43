/*
 * Edits a line of text by polling keys each frame. BeginEdit copies the stored text into a buffer,
 * Update changes only that buffer, and Finish stores it and raises EndEdit. Show redraws after
 * each change, from the buffer during an edit and from the stored text otherwise.
 */
using System;
using System.Text;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell.Text;

namespace Tesselune.Devtools.Controls;

/// <summary>
/// A one-line text field: a tap starts an edit that takes keys (digits, and letters unless numbers only), Backspace
/// removes the last character, Minus types a sign, Period the decimal separator, and Return or a tap elsewhere ends
/// it with the typed text.
/// </summary>
public sealed class DevInputField : Behaviour, IPointerClickHandler
{
    public Image? Background;
    public TextLabel? Text;

    /// <summary>
    /// Used only during an edit; _text keeps the previous text until Finish.
    /// </summary>
    [NonSerialized]
    private readonly StringBuilder _typed = new();
    private string _text = string.Empty;
    private string? _placeholder;

    public event Action<string>? EndEdit;

    public bool NumbersOnly { get; set; }

    public bool IsEditing { get; private set; }

    public string Content => IsEditing ? _typed.ToString() : _text;

    public string? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    public void SetText(string text)
    {
        // During an edit the buffer stays on show, and Finish replaces this text with what was
        // typed.
        _text = text;
        Show();
    }

    public void OnPointerClick(PointerEventData eventData) => BeginEdit();

    public void BeginEdit()
    {
        // A further tap on the field must not reset the buffer and lose what was typed.
        if (IsEditing)
        {
            return;
        }

        IsEditing = true;
        _typed.Clear().Append(_text);
        Show();
    }

    public void Finish()
    {
        if (!IsEditing)
        {
            return;
        }

        // Cleared before Show and EndEdit, so the cursor goes and a handler that reads Content
        // gets the stored text.
        IsEditing = false;
        _text = _typed.ToString();
        Show();
        EndEdit?.Invoke(_text);
    }

    protected override void Update()
    {
        if (!IsEditing)
        {
            return;
        }

        // Checked before the keys, so characters pressed in the frame that ends the edit are not
        // added.
        if (Input.GetKeyDown(KeyCode.Return) || TappedElsewhere())
        {
            Finish();
            return;
        }

        var typed = false;
        for (var key = KeyCode.Alpha0; key <= KeyCode.Alpha9; key++)
        {
            // The offset from Alpha0 gives the digit: Alpha3 is '0' + 3, which is '3'. The |=
            // evaluates its right side even when typed is already true, so no key is skipped.
            typed |= Type(key, (char)('0' + (key - KeyCode.Alpha0)));
        }

        if (!NumbersOnly)
        {
            var upper = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
            for (var key = KeyCode.A; key <= KeyCode.Z; key++)
            {
                var letter = (char)('a' + (key - KeyCode.A));
                typed |= Type(key, upper ? char.ToUpperInvariant(letter) : letter);
            }

            typed |= Type(KeyCode.Space, ' ');
        }

        typed |= Type(KeyCode.Minus, '-');

        // The point types the decimal separator of the device's number conventions.
        var separator = System.Globalization.NumberFormatInfo.CurrentInfo.NumberDecimalSeparator;
        // With a decimal comma the key types ','; a separator longer than one character falls back
        // to '.'.
        typed |= Type(KeyCode.Period, separator.Length == 1 ? separator[0] : '.');
        // Runs after the character keys, so a character typed in the same frame is the one
        // removed. An empty buffer is left alone, as a negative length would throw.
        if (Input.GetKeyDown(KeyCode.Backspace) && _typed.Length > 0)
        {
            _typed.Length--;
            typed = true;
        }

        if (typed)
        {
            Show();
        }
    }

    private bool Type(KeyCode key, char c)
    {
        if (!Input.GetKeyDown(key))
        {
            return false;
        }

        _typed.Append(c);
        return true;
    }

    private bool TappedElsewhere()
    {
        foreach (var touch in Input.touches)
        {
            // Only a touch that starts in this frame counts, so a finger dragged off the field
            // does not end the edit.
            if (touch.phase == TouchPhase.Began && EventSystem.RaycastGraphic(touch.position) != Background)
            {
                return true;
            }
        }

        return false;
    }

    private void Show()
    {
        if (Text is null)
        {
            return;
        }

        var content = Content;
        if (IsEditing)
        {
            // The bar marks the cursor and is only drawn; it never enters the buffer.
            Text.Text = content + "|";
            Text.Color = DevLook.Ink;
        }
        else if (content.Length == 0 && !string.IsNullOrEmpty(_placeholder))
        {
            Text.Text = _placeholder!;
            Text.Color = DevLook.Faint;
        }
        else
        {
            Text.Text = content;
            Text.Color = DevLook.Ink;
        }
    }
}
