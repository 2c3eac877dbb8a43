/*
 * Dialog requests wait in two queues, and OpenNext picks what to show: priority requests first,
 * then hidden dialogs, then normal requests. Load starts a scene and attaches its request to the
 * dialog; CloseDialog and HideActive start an out transition, whose end arrives in OnCloseEnd or
 * OnHideEnd. After a close, Update sees that nothing is active and calls OpenNext; after a hide,
 * OnHideEnd calls it directly. _activeDialog and _activeTransition tell these steps apart, so they
 * must be set and cleared together with the work they describe.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Shell.Sound;

namespace Tesselune.Shell.Screens;

/// <summary>
/// Shows one dialog at a time from a normal and a priority queue; a priority request hides the dialog on screen,
/// which comes back afterwards. It dims the screens behind dialogs with its shade and muffles the music while
/// any dialog is up, and delivers each dialog's result string after its close animation.
/// </summary>
public class DialogManager : Behaviour
{
    private static DialogManager? _instance;

    /// <summary>The shade behind dialogs; set on the core template.</summary>
    public DialogShade? Shade;

    // The run's own requests: a copy of the core starts with none.
    [NonSerialized]
    private readonly Queue<DialogIntention> _queue = new();
    [NonSerialized]
    private readonly Queue<DialogIntention> _priorityQueue = new();
    /// <summary>
    /// A stack, so the dialog hidden last comes back first.
    /// </summary>
    [NonSerialized]
    private readonly Stack<Dialog> _hiddenDialogs = new();
    private readonly SceneLoadedHandler _onCloseEnd;
    private readonly SceneLoadedHandler _onHideEnd;
    /// <summary>
    /// Set from the moment the scene has loaded until its close or hide has ended. Together with
    /// _activeTransition it gives the state: transition alone means loading, both mean closing or
    /// hiding, dialog alone means on screen, neither means idle.
    /// </summary>
    private Dialog? _activeDialog;
    [NonSerialized]
    private SceneTransition? _activeTransition;
    private bool _shaded;

    static DialogManager()
    {
        EngineLoop.Resetting += () => _instance = null;
    }

    public DialogManager()
    {
        _onCloseEnd = OnCloseEnd;
        _onHideEnd = OnHideEnd;
    }

    public event Action<Dialog>? OnDialogOpenEvent;

    public event Action<Dialog>? OnDialogCloseEvent;

    public static DialogManager? Instance
    {
        get
        {
            if (_instance is null || !_instance.IsAlive)
            {
                _instance = Game.InitSingleton<DialogManager>();
            }

            return _instance;
        }
    }

    /// <summary>The registered manager; never makes one.</summary>
    internal static DialogManager? Registered => _instance is not null && _instance.IsAlive ? _instance : null;

    /// <summary>Requests in both queues, plus the dialog on screen; hidden dialogs do not count.</summary>
    public int TotalDialogs => _queue.Count + _priorityQueue.Count + (_activeDialog is not null ? 1 : 0);

    /// <summary>Opens the request now, hiding the dialog on screen for it.</summary>
    public void OpenDialog(DialogIntention intention)
    {
        // Queued first because OpenNext may be unable to load it yet; the request then waits there
        // for a later call.
        _priorityQueue.Enqueue(intention);
        OpenNext();
    }

    /// <summary>Opens the request after the dialogs already on screen or waiting.</summary>
    public void QueueDialog(DialogIntention intention)
    {
        if (_activeDialog is not null || _activeTransition is not null)
        {
            _queue.Enqueue(intention);
            return;
        }

        OpenDialog(intention);
    }

    public void CloseDialog(SceneTransition outTransition)
    {
        _activeTransition = outTransition;
        // One out transition can serve a hide and later a close of the same dialog, so both
        // handlers are removed before the right one is added. A leftover handler would run the
        // wrong ending, or the same one twice.
        outTransition.Completed -= _onCloseEnd;
        outTransition.Completed -= _onHideEnd;
        outTransition.Completed += _onCloseEnd;
        SceneManager.Instance!.UnloadScene(outTransition);
        CheckShade();
    }

    /// <summary>Cancels every request and dialog of that name; a dialog still loading is only marked.</summary>
    public void CloseAll(string dialogName, bool invokeResults)
    {
        var mode = invokeResults ? DialogIntention.Cancel.CancelAndResult : DialogIntention.Cancel.Silent;
        // Requests are marked, not removed: LoadFirstOf drops them when their turn comes, and
        // until then they still count in TotalDialogs.
        foreach (var request in _queue)
        {
            MarkIfNamed(request, dialogName, mode);
        }

        foreach (var request in _priorityQueue)
        {
            MarkIfNamed(request, dialogName, mode);
        }

        foreach (var hidden in _hiddenDialogs)
        {
            if (hidden.Intention is { } intention)
            {
                MarkIfNamed(intention, dialogName, mode);
            }
        }

        if (_activeTransition is not null)
        {
            // For a dialog being loaded, Load has subscribed before this handler and sets the
            // dialog's Intention, which is read here.
            _activeTransition.Loaded += scene =>
            {
                var dialog = scene.GetRootComponent<Dialog>();
                if (dialog?.Intention is { } intention && intention.Name == dialogName)
                {
                    intention.CancelDialog(invokeResults);
                }
            };
        }
        else if (_activeDialog?.Intention is { } active && active.Name == dialogName)
        {
            // Marked before closing, because OnCloseEnd reads the mark to decide whether the
            // result handler is called.
            active.Cancelation = mode;
            _activeDialog.Close();
        }
    }

    protected override void Update()
    {
        if (_activeDialog is null && _activeTransition is null)
        {
            OpenNext();
        }
    }

    private static void MarkIfNamed(DialogIntention intention, string name, DialogIntention.Cancel mode)
    {
        if (intention.Name == name)
        {
            intention.Cancelation = mode;
        }
    }

    private void OpenNext()
    {
        if (_priorityQueue.Count > 0)
        {
            if (_activeTransition is not null)
            {
                // With a dialog present the transition is its close or hide, and the request waits
                // quietly; without one, another dialog is still loading.
                if (_activeDialog is null)
                {
                    EngineLog.Warning(string.Format("Dialog Manager: Do not open dialogs through the Open method while another dialog is still loading! ({0})", _activeTransition.SceneName));
                }

                return;
            }

            if (_activeDialog is not null)
            {
                // The request stays queued while the current dialog hides; OnHideEnd then calls
                // OpenNext again, which finds no active dialog and loads it.
                HideActive();
                return;
            }

            if (!LoadFirstOf(_priorityQueue))
            {
                CheckShade();
            }

            return;
        }

        while (_hiddenDialogs.Count > 0)
        {
            var dialog = _hiddenDialogs.Pop();
            // Set even for a cancelled dialog, so that a QueueDialog call from its result handler
            // waits in the queue while this loop is still at work.
            _activeDialog = dialog;
            var intention = dialog.Intention!;
            if (intention.Cancelation == DialogIntention.Cancel.No)
            {
                ShowShade();
                SceneManager.Instance!.ShowScene(dialog, intention.InTransition!);
                return;
            }

            if (intention.Cancelation == DialogIntention.Cancel.CancelAndResult)
            {
                intention.ResultHandler?.Invoke(dialog, intention.Result);
            }

            _activeDialog = null;
            // A cancelled hidden dialog is already off screen, so its scene is unloaded without an
            // out transition.
            SceneRegistry.UnloadSceneAsync(dialog.sceneObject.scene);
        }

        if (!LoadFirstOf(_queue))
        {
            CheckShade();
        }
    }

    private void HideActive()
    {
        var dialog = _activeDialog!;
        var outTransition = dialog.Intention!.OutTransition!;
        _activeTransition = outTransition;
        // Pushed before CheckShade runs below; a hidden dialog keeps the shade up.
        _hiddenDialogs.Push(dialog);
        outTransition.Completed -= _onCloseEnd;
        outTransition.Completed -= _onHideEnd;
        outTransition.Completed += _onHideEnd;
        SceneManager.Instance!.HideScene(dialog, outTransition);
        CheckShade();
    }

    /// <summary>Drops cancelled requests from the front and loads the first live one; false when none was left.</summary>
    private bool LoadFirstOf(Queue<DialogIntention> queue)
    {
        while (queue.Count > 0)
        {
            var request = queue.Dequeue();
            if (request.Cancelation != DialogIntention.Cancel.No)
            {
                if (request.Cancelation == DialogIntention.Cancel.CancelAndResult)
                {
                    // The dialog was never opened, so the handler gets null and the request's
                    // preset result.
                    request.ResultHandler?.Invoke(null, request.Result);
                }

                continue;
            }

            Load(request);
            return true;
        }

        return false;
    }

    private void Load(DialogIntention request)
    {
        var inTransition = request.InTransition!;
        _activeTransition = inTransition;
        inTransition.Loaded += scene =>
        {
            // Cleared when the scene has loaded, not when its opening has completed, so a priority
            // request can hide the dialog from here on.
            _activeTransition = null;
            var dialog = scene.GetRootComponent<Dialog>();
            request.Dialog = dialog;
            if (dialog is not null)
            {
                _activeDialog = dialog;
                dialog.Intention = request;
                OnDialogOpenEvent?.Invoke(dialog);
            }
        };

        // A dialog that never came gives its default result, so whoever waits for it goes on, and so does the queue.
        inTransition.Completed += _ =>
        {
            if (request.Dialog is not null)
            {
                return;
            }

            // Cleared only if it is still this one, so a transition started since then is not
            // lost. This comes before the result handler, which may then open another dialog at
            // once.
            if (ReferenceEquals(_activeTransition, inTransition))
            {
                _activeTransition = null;
            }

            if (request.Cancelation != DialogIntention.Cancel.Silent)
            {
                request.ResultHandler?.Invoke(null, request.Result);
            }

            CheckShade();
        };

        // The request has already left its queue, so CheckShade could not tell that the shade is
        // needed; it is raised here, before loading starts.
        ShowShade();
        SceneManager.Instance!.LoadScene(inTransition);
        if (string.IsNullOrEmpty(inTransition.SceneName))
        {
            // The scene manager refused it: nothing will ever complete it.
            inTransition.OnCompleted(default);
        }
    }

    private void OnCloseEnd(Scene scene)
    {
        var dialog = _activeDialog ?? scene.GetRootComponent<Dialog>();
        if (_activeDialog is not null)
        {
            OnDialogCloseEvent?.Invoke(_activeDialog);
        }

        // The close event above still sees the dialog as active, but the result handler below runs
        // with both fields clear. A handler that queues a follow-up dialog therefore gets it
        // loaded straight away instead of placed behind waiting requests.
        _activeDialog = null;
        _activeTransition = null;
        if (dialog is null)
        {
            return;
        }

        dialog.OnBeforeDestroy();
        if (dialog.Intention is { } intention && intention.Cancelation != DialogIntention.Cancel.Silent)
        {
            intention.ResultHandler?.Invoke(dialog, intention.Result);
        }
    }

    private void OnHideEnd(Scene scene)
    {
        _activeDialog = null;
        _activeTransition = null;
        OpenNext();
    }

    private void ShowShade()
    {
        if (_shaded)
        {
            return;
        }

        _shaded = true;
        Shade?.Show();
        SoundManager.Instance?.Lowpass(true);
    }

    private void CheckShade()
    {
        // The active dialog is not counted, since CloseDialog calls this as the close begins: the
        // last dialog's shade goes while it animates out. With one request waiting or one dialog
        // hidden the shade stays up, so it does not flicker in between.
        if (_shaded && _queue.Count == 0 && _priorityQueue.Count == 0 && _hiddenDialogs.Count == 0)
        {
            _shaded = false;
            Shade?.Hide();
            SoundManager.Instance?.Lowpass(false);
        }
    }
}
