using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Effects;
using Tesselune.Shell.Text;
using Tween;

namespace Tesselune.Puzzle.Result;

public partial class ResultScreen
{
    /// <summary>How long the waiting screen waits for the gallery or share sheet to answer before it gives up.</summary>
    public const float ANSWER_TIMEOUT = 15f;

    public const float MIN_PRESS_INTERVAL = 1f;
    public const float REPLAY_TAIL = 0.5f;
    public const float REPLAY_END = -20f;

    /// <summary>The puzzle's wave crosses the picture in about 1.18 s.</summary>
    public const float WAVE_TIME = 1f / 0.85f;

    private float _shareTime;
    [NonSerialized]
    private Routine? _showHistoryRoutine;
    [NonSerialized]
    private SharingImage? _sharingImage;
    [NonSerialized]
    private Routine? _answerTimeout;
    [NonSerialized]
    private Routine? _pictureWait;
    private bool _afterReplay;

    /// <summary>The picture taken at the first replay of this visit.</summary>
    public SharingImage? Picture => _sharingImage;

    public bool IsReplaying => _showHistoryRoutine is not null;

    /// <summary>The replay's length for that many pieces.</summary>
    public static float ReplayTime(int pieces) => Math.Clamp(pieces * 0.05f, 0.5f, 10f);

    public void LocalShare() => ShowHistory(SaveAction);

    public void Share() => ShowHistory(ShareAction);

    /// <summary>Replays the artwork once per visit, then runs the callback; presses close together are dropped.</summary>
    public void ShowHistory(Action callback)
    {
        // Unscaled: a slowed or paused game still measures the interval between presses.
        var now = Time.unscaledTime;
        if (_shareTime > 0f && now - _shareTime < MIN_PRESS_INTERVAL)
        {
            return;
        }

        _shareTime = now;
        if (_showHistoryRoutine is not null || _pictureWait is not null)
        {
            return;
        }

        if (_sharingImage is null)
        {
            var wireframe = _data?.Gameplay?.Puzzle?.Wireframe;
            wireframe?.HideNumbers();
            _showHistoryRoutine = StartRoutine(ShowHistoryRoutine(() =>
            {
                callback();
                wireframe?.ShowNumbers();
            }));
            return;
        }

        callback();
    }

    public void OnSharingResult(bool shared, string? target)
    {
        EndWait();
        EngineLog.Info("Result: share " + (shared ? "done: " + target : "not done"));
    }

    public void OnSaveToGalleryResult(bool success, string? path)
    {
        EndWait();
        ShowPopupMessage(success ? "Result.AddedToLibrary" : "Result.FailedToAddToLibrary");
    }

    private IEnumerator ShowHistoryRoutine(Action callback)
    {
        var puzzle = _data?.Gameplay?.Puzzle;
        var texture = ScreenShooter != null ? ScreenShooter.Take() : null;
        if (texture != null)
        {
            _sharingImage = SharingImage.Create(texture, GetAlbumName());
            _sharingImage.Url = Utilities.GetApplicationPageUrl(Utilities.AppUrlType.Http);
            ScreenShooter!.ForgetTexture();
        }

        SetTouch(false);
        var history = _data?.Gameplay?.GetData()?.ArtworkStateData?.History;
        var renderer = puzzle != null ? puzzle.GetComponent<MeshRenderer>() : null;
        if (puzzle != null && history is not null && renderer != null)
        {
            var n = puzzle.PiecesCount;
            puzzle.ApplyHistoryToNumbers(history);
            var shared = renderer.sharedMaterial;
            var hexels = Resources.Load<Material>(Materials.Hexels);
            renderer.sharedMaterial = hexels != null ? new Material(hexels) : shared;
            var controller = puzzle.sceneObject.AddComponent<HexelsController>();
            controller.AnimationProgress = n;
            var T = ReplayTime(n);
            var t = 0f;
            while (t <= T)
            {
                t += Time.deltaTime;
                var a = Math.Clamp(Easing.SinInOut(Math.Clamp(t / T, 0f, 1f)), 0f, 1f);
                controller.AnimationProgress = n + ((REPLAY_END - n) * a);
                yield return null;
            }

            yield return new WaitForSeconds(REPLAY_TAIL);
            Destroy(controller);
            if (!ReferenceEquals(renderer.sharedMaterial, shared))
            {
                Destroy(renderer.sharedMaterial);
            }

            renderer.sharedMaterial = shared;
            if (history.Count > 0)
            {
                puzzle.InvokeWave(history[^1] + 1);
                yield return new WaitForSeconds(WAVE_TIME);
            }

            puzzle.RestoreOriginalData();
        }

        _showHistoryRoutine = null;
        _afterReplay = true;
        callback();
        _afterReplay = false;
        SetTouch(true);
        yield return null;
    }

    private void ShareAction()
    {
        if (_sharingImage is null)
        {
            OnSharingResult(false, null);
            return;
        }

        BeginWait();
        WhenPictureReady(picture => NativeGallery.Share(picture.Filepath, picture.Url, OnSharingResult));
    }

    private void SaveAction()
    {
        if (_sharingImage is null)
        {
            OnSharingResult(false, null);
            return;
        }

        BeginWait();
        WhenPictureReady(picture =>
        {
            if (picture.Texture.Length == 0)
            {
                // The encoding failed: there is no picture to save.
                OnSaveToGalleryResult(false, null);
                return;
            }

            var permission = NativeGallery.SaveImageToGallery(picture.Texture, picture.AlbomName, picture.ImageName, OnSaveToGalleryResult);
            if (permission == NativeGallery.Permission.Denied)
            {
                EndWait();
                PermissionDialog.Show("Permission.PhotoWrite");
            }
        });
    }

    // The picture is encoded and written on a worker. Until it is ready the action waits in a routine, not in a
    // frame: the waiting screen stays up and presses of either button are dropped.
    private void WhenPictureReady(Action<SharingImage> action)
    {
        var picture = _sharingImage!;
        if (picture.IsReady)
        {
            action(picture);
            return;
        }

        _pictureWait = StartRoutine(WaitForPicture(picture, action));
    }

    private IEnumerator WaitForPicture(SharingImage picture, Action<SharingImage> action)
    {
        while (!picture.IsReady)
        {
            yield return null;
        }

        _pictureWait = null;
        action(picture);
    }

    private void BeginWait()
    {
        WaitingScreen.Show();
        SetTouch(false);
        if (_answerTimeout is not null)
        {
            StopRoutine(_answerTimeout);
        }

        _answerTimeout = StartRoutine(AnswerTimeout(!_afterReplay));
    }

    private void EndWait()
    {
        if (_answerTimeout is not null)
        {
            StopRoutine(_answerTimeout);
            _answerTimeout = null;
        }

        WaitingScreen.Hide();
        SetTouch(true);
    }

    // A plug-in that never answers must not leave the game without touch behind a waiting screen. Until the
    // answer touch stays off (the waiting screen's own transition would switch it on), unless a replay ran
    // just before: then it is on while the plug-in's screen is up.
    private IEnumerator AnswerTimeout(bool holdTouch)
    {
        var waited = 0f;
        while (waited < ANSWER_TIMEOUT)
        {
            if (holdTouch)
            {
                SetTouch(false);
            }

            yield return null;
            waited += Time.unscaledDeltaTime;
        }

        _answerTimeout = null;
        if (_pictureWait is not null)
        {
            // A picture that took the whole wait is not saved or shared after the message.
            StopRoutine(_pictureWait);
            _pictureWait = null;
        }

        SetTouch(true);
        WaitingScreen.AlertAndHide(LocaleDict.GetWord("Common.SomethingWentWrong"), null);
    }
}
