/*
 * Ties the label's line limits or its size to its layout rectangle. The RectBind setter changes
 * the mode, then calls the dimensions callback itself so that the new mode acts at once. There
 * FitIn turns the rectangle into MaxWidth and MaxHeight and rebuilds, while DriveSize writes the
 * text's size to the rectangle.
 */
using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tesselune.Shell.Text;

public partial class TextLabel
{
    public const string NO_RECT_ERROR = "Text Label: Rect Transform not found! Add one to use autosize feature!";

    /// <summary>Binds the label to its layout rectangle: the rectangle limits the lines, or the text sizes the rectangle.</summary>
    public RectBindMode RectBind
    {
        get => _rectBind;
        set
        {
            if (_rectBind == value)
            {
                return;
            }

            var rect = rectTransform;
            // None needs no rectangle; without one, the other modes are refused and the current
            // mode stays.
            if (value != RectBindMode.None && rect == null)
            {
                EngineLog.Error(NO_RECT_ERROR);
                return;
            }

            if (_rectBind == RectBindMode.DriveSize)
            {
                _tracker = false;
            }

            _rectBind = value;
            if (value == RectBindMode.FitIn)
            {
                // Limits equal to the current ones flag nothing, so the rebuild is requested here.
                _dirty |= DirtyFlags.Mesh;
                OnRectTransformDimensionsChange();
                return;
            }

            // Zero lifts limits left by FitIn; a changed limit flags the mesh.
            MaxWidth = 0;
            MaxHeight = 0;
            if (value == RectBindMode.DriveSize)
            {
                _tracker = true;
                OnRectTransformDimensionsChange();
                LayoutRebuilder.MarkLayoutForRebuild(rect!);
            }
        }
    }

    /// <summary>True while the label drives its rectangle's width and height.</summary>
    public bool DrivesRect => _tracker;

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        if (rectTransform is not { } rect)
        {
            return;
        }

        switch (_rectBind)
        {
            case RectBindMode.DriveSize:
                rect.sizeDelta = Size;
                break;
            case RectBindMode.FitIn:
                var r = rect.rect;
                // The cast drops the fraction: a width of 120.9 gives 120.
                MaxWidth = Math.Max(0, (int)r.width);
                MaxHeight = Math.Max(0, (int)r.height);
                UpdateView(true);
                break;
        }
    }
}
