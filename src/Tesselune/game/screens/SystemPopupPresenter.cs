using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Platform.Java.Host;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// Shows the activity's popups as the game's own dialogs and its toasts as a label at the foot of the screen.
/// The activity may ask from any thread; the dialogs are opened on the main thread once the game's core is up.
/// </summary>
public sealed class SystemPopupPresenter : Behaviour, IActivityPresenter
{
    public const float TOAST_SECONDS = 2.5f;

    /// <summary>Room between the toast's lower edge and the screen's bottom edge, in design units.</summary>
    public const float TOAST_BOTTOM = 24f;

    public const int TOAST_TEXT_SIZE = 32;

    // Design units: the text's widest line, and the panel's room around the text.
    private const float TOAST_MAX_WIDTH = 960f;
    private const float TOAST_SIDE_MARGIN = 48f;
    private const float TOAST_PAD_X = 64f;
    private const float TOAST_PAD_Y = 32f;

    /// <summary>The toast stands over everything, the waiting screen included.</summary>
    public const int TOAST_ORDER = 900;

    // What the activity asked for, from any thread, until the main thread takes it.
    [NonSerialized]
    private readonly ConcurrentQueue<Action> _pending = new();
    private readonly List<Action> _waiting = new();
    [NonSerialized]
    private readonly Dictionary<ActivityPopup, DialogIntention> _shown = new();
    private Transform? _toast;
    private float _toastUntil;

    /// <summary>Makes the presenter and lets the activity show its popups through it.</summary>
    public static SystemPopupPresenter Install()
    {
        SystemPopupDialogScene.Register();
        var host = new SceneObject(nameof(SystemPopupPresenter));
        DontDestroyOnLoad(host);
        var presenter = host.AddComponent<SystemPopupPresenter>();
        ActivityWindow.Presenter = presenter;
        return presenter;
    }

    public void ShowPopup(ActivityPopup popup) => _pending.Enqueue(() => Open(popup));

    public void HidePopup(ActivityPopup popup) => _pending.Enqueue(() => Remove(popup));

    public void ShowToast(string text) => _pending.Enqueue(() => OpenToast(text));

    protected override void Update()
    {
        // Without the core there is no dialog camera or dialog manager yet: what came waits for it, in order.
        while (_pending.TryDequeue(out var action))
        {
            _waiting.Add(action);
        }

        if (Game.Registered?.DialogCamera is null)
        {
            return;
        }

        var ready = _waiting.ToArray();
        _waiting.Clear();
        foreach (var action in ready)
        {
            action();
        }

        if (_toast != null && Time.unscaledTime > _toastUntil)
        {
            Destroy(_toast.sceneObject);
            _toast = null;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ActivityWindow.Presenter, this))
        {
            ActivityWindow.Presenter = null;
        }
    }

    private void Open(ActivityPopup popup)
    {
        if (popup.IsClosed || _shown.ContainsKey(popup))
        {
            return;
        }

        _shown[popup] = SystemPopupDialog.Show(popup);
    }

    private void Remove(ActivityPopup popup)
    {
        if (!_shown.Remove(popup, out var intention))
        {
            return;
        }

        if (intention.Dialog is { } dialog && IsPresent(dialog))
        {
            dialog.Close();
        }
        else
        {
            // Not on screen yet: it never will be.
            intention.CancelDialog(false);
        }
    }

    private void OpenToast(string text)
    {
        if (_toast != null)
        {
            Destroy(_toast.sceneObject);
        }

        var canvas = MessageDialogScene.AddCanvas("Toast", Game.Registered!.DialogCamera, CoreTemplate.DIALOG_LAYER);
        DontDestroyOnLoad(canvas.sceneObject);
        canvas.GetComponent<Canvas>()!.planeDistance = Game.DialogsDepthShift;
        var label = MessageDialogScene.AddLabel(canvas, "Text", Fonts.PtSans_reg, TOAST_TEXT_SIZE, Color.white, Vector3.zero, text);
        label.MaxWidth = (int)Math.Min(TOAST_MAX_WIDTH, Background.Width - (2f * TOAST_SIDE_MARGIN) - TOAST_PAD_X);
        label.SortingOrder = TOAST_ORDER + 1;
        var size = label.Size;
        // At the foot of the screen whatever its height, growing upwards with the lines; small and low enough to
        // pass under the buttons a screen keeps at its foot, as long paths wrap to a few wide lines.
        var y = (-Background.Height / 2f) + TOAST_BOTTOM + ((size.y + TOAST_PAD_Y) / 2f);
        label.transform.localPosition = new Vector3(0f, y, 0f);
        PanelMesh.Add(canvas, "Back", PanelMesh.RoundedRect(size.x + TOAST_PAD_X, size.y + TOAST_PAD_Y, 24f, new Color(0.16f, 0.17f, 0.24f, 0.92f)),
            MessageDialogScene.VertexColorMaterial(), new Vector3(0f, y, 0f), TOAST_ORDER);
        _toast = canvas;
        _toastUntil = Time.unscaledTime + TOAST_SECONDS;
    }
}
