using System;
using System.Collections.Generic;
using System.IO;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// The rows of the picture list: a window of <see cref="ROWS"/> file names over the whole list, moved a row per
/// wheel notch or by dragging; a tap on a row chooses its file.
/// </summary>
public sealed class PicturePickerList : Behaviour, IScrollHandler
{
    public const int ROWS = 8;
    public const float ROW_PITCH = 124f;

    /// <summary>The longest file name a row shows whole; longer ones lose their middle.</summary>
    public const int MAX_NAME = 32;

    public TextScaleButton?[] Rows = new TextScaleButton?[ROWS];
    public TextLabel? Counter;
    public TransformGesture? Drag;

    // The files of the dialog on screen; a copy shows its own.
    [NonSerialized]
    private IReadOnlyList<string> _files = Array.Empty<string>();
    private int _first;
    private float _dragged;
    private float _turned;
    private bool _subscribed;

    /// <summary>Raised with the chosen file's path.</summary>
    public event Action<string>? Chosen;

    /// <summary>The list's first row shown, counted from 0.</summary>
    public int First => _first;

    public IReadOnlyList<string> Files => _files;

    /// <summary>A file name as a row shows it: whole, or its start and end around an ellipsis.</summary>
    public static string DisplayName(string path)
    {
        var name = Path.GetFileName(path);
        if (name.Length <= MAX_NAME)
        {
            return name;
        }

        var keep = (MAX_NAME - 1) / 2;
        return name[..keep] + "\u2026" + name[^keep..];
    }

    public void Show(IReadOnlyList<string> files)
    {
        Subscribe();
        _files = files;
        _first = 0;
        Refresh();
    }

    /// <summary>Moves the window by whole rows, within the list.</summary>
    public void ScrollRows(int rows)
    {
        var last = Math.Max(0, _files.Count - ROWS);
        var first = Math.Clamp(_first + rows, 0, last);
        if (first != _first)
        {
            _first = first;
            Refresh();
        }
    }

    /// <summary>A notch away from the player shows the rows above, towards the player those below.</summary>
    public bool OnScroll(ScrollEventData eventData)
    {
        if (eventData.delta.y == 0f)
        {
            return false;
        }

        _turned -= eventData.delta.y;
        var rows = (int)_turned;
        _turned -= rows;
        ScrollRows(rows);
        return true;
    }

    protected override void Start() => Subscribe();

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = i;
            if (Rows[i] is { } button)
            {
                button.OnPressed += (_, _) => Choose(row);
            }
        }

        if (Drag != null)
        {
            Drag.TransformStarted += (_, _) => _dragged = 0f;
            Drag.Transformed += (_, _) => Dragged(Drag.LocalDeltaPosition.y);
        }
    }

    // A finger pushing the rows up shows those below, one row per row's height moved.
    private void Dragged(float dy)
    {
        _dragged += dy;
        var rows = (int)(_dragged / ROW_PITCH);
        if (rows != 0)
        {
            _dragged -= rows * ROW_PITCH;
            ScrollRows(rows);
        }
    }

    private void Choose(int row)
    {
        var index = _first + row;
        if (index < _files.Count)
        {
            Chosen?.Invoke(_files[index]);
        }
    }

    private void Refresh()
    {
        for (var i = 0; i < Rows.Length; i++)
        {
            if (Rows[i] is not { } row)
            {
                continue;
            }

            var index = _first + i;
            row.sceneObject.SetActive(index < _files.Count);
            if (index < _files.Count && row.Text != null)
            {
                row.Text.Text = DisplayName(_files[index]);
            }
        }

        if (Counter != null)
        {
            Counter.Text = _files.Count <= ROWS
                ? string.Empty
                : $"{_first + 1}\u2013{Math.Min(_first + ROWS, _files.Count)} / {_files.Count}";
        }
    }
}
