using System;
using Modules.General.Android;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Effects;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Result;

/// <summary>
/// The screen over a finished picture. After a victory it greets the player and grants gems by the piece count;
/// a finished artwork opened again may be restarted. Both may save or share the picture after a time-lapse.
/// </summary>
public partial class ResultScreen : SceneScreen, ISelfAnimatible
{
    public const string RES_EXIT = "EXIT";
    public const string RES_REPLAY = "REPLAY";
    public const string EXIT = RES_EXIT;
    public const string REPLAY = RES_REPLAY;
    public const float SLIDE_TIME = 0.5f;

    public Screenshoter? ScreenShooter;
    public Button? CloseButton;
    public Button? RetryButton;
    public Button? LocalShareButton;
    public Button? ShareButton;
    public Transform? MessageRoot;
    public Transform? Content;
    public Transform? AnnouncerRoot;
    public GemsPanel? GemsPanel;

    [NonSerialized]
    private Data? _data;
    [NonSerialized]
    private PopupMessage? _popupMessage;
    private bool _closed;

    /// <summary>What the screen was opened with.</summary>
    public Data? ScreenData => _data;

    /// <summary>The popup message on show, if any.</summary>
    public PopupMessage? Popup => _popupMessage != null ? _popupMessage : null;

    /// <summary>Loads the scene "Result" over the gameplay screen.</summary>
    public static void Show(Action<string?> onClose, bool victory, Gameplay gameplay, Action? onShown)
    {
        ResultScene.Register();
        SceneManager.Instance?.LoadScene(new SelfAnimatibleInTransition(
            Screens.Scenes.Result,
            new Data { OnClose = onClose, Victory = victory, Gameplay = gameplay },
            _ => onShown?.Invoke()));
    }

    /// <summary>Registers the scene "Result".</summary>
    public static void Register() => ResultScene.Register();

    /// <summary>The gems a finished artwork of that many pieces grants.</summary>
    public static int RewardFor(int pieces) => pieces switch
    {
        >= 300 => 20,
        >= 150 => 10,
        >= 50 => 7,
        >= 10 => 5,
        _ => 3,
    };

    public static string GetAlbumName() => Application.productName;

    public override void OnLoaded(object? data)
    {
        base.OnLoaded(data);
        _data = data as Data ?? new Data();
        if (RetryButton != null)
        {
            RetryButton.sceneObject.SetActive(!_data.Victory);
        }

        GemsPanel?.SetGemsCount(Player.Instance.Gems);
        if (ScreenShooter != null)
        {
            ScreenShooter.Target = _data.Gameplay?.Puzzle?.GetComponent<MeshFilter>();
        }

        PlaceStrips();
        if (_data.Victory)
        {
            if (AnnouncerRoot != null)
            {
                Announcer.Create(AnnouncerRoot);
            }

            Player.Instance.CompletedArtworks += 1;
            GetReward();
        }
    }

    public override void OnBackButtonPressed() => Close(RES_EXIT);

    /// <summary>Leaves the result screen and hands the outcome to the gameplay screen.</summary>
    public void Close(string result)
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        if (result == RES_EXIT && _data is { Victory: false })
        {
            TryShowRateUsDialog();
        }

        SceneManager.Instance?.UnloadScene(new SelfAnimatibleOutTransition(sceneObject.scene, null));
        _data?.OnClose?.Invoke(result);
    }

    /// <summary>Shows the dictionary word of the key on a sliding strip, unless a strip is on show.</summary>
    public void ShowPopupMessage(string key)
    {
        if (_popupMessage != null || MessageRoot == null)
        {
            return;
        }

        _popupMessage = PopupMessage.Create(LocaleDict.GetWord(key), MessageRoot);
    }

    public void SimulateConfetti()
    {
        if (Content != null)
        {
            Confetti.InvokeConfetti(0.5f, null);
        }
    }

    public void AnimateIn(Action onComplete)
    {
        if (Content == null)
        {
            onComplete();
            return;
        }

        Content.StopAllTweens();
        Content.localPosition = new Vector3(-Background.Width, 0f, 0f);
        Content.RunTween(new Sequence(new EaseExponentialOut(new PositionTo(Vector3.zero, SLIDE_TIME)), new InvokeAction(onComplete)));
    }

    public void AnimateOut(Action onComplete)
    {
        if (Content == null)
        {
            onComplete();
            return;
        }

        Content.StopAllTweens();
        Content.RunTween(new Sequence(
            new EaseExponentialIn(new PositionTo(new Vector3(Background.Width, 0f, 0f), SLIDE_TIME)),
            new InvokeAction(onComplete)));
    }

    protected override void Start()
    {
        base.Start();
        if (CloseButton != null)
        {
            CloseButton.OnPressed += (_, _) => Close(RES_EXIT);
        }

        if (RetryButton != null)
        {
            RetryButton.OnPressed += (_, _) => AskRestart();
        }

        if (LocalShareButton != null)
        {
            LocalShareButton.OnPressed += (_, _) => LocalShare();
        }

        if (ShareButton != null)
        {
            ShareButton.OnPressed += (_, _) => Share();
        }
    }

    // The banner and the message strip share the gap between the picture at rest and the buttons; the picture
    // rests lower under an advertising banner.
    private void PlaceStrips()
    {
        if (_data?.Gameplay is not { PuzzleContainer: { } rest, Puzzle: { } puzzle } gameplay || LocalShareButton == null
            || puzzle.GetComponent<MeshFilter>()?.sharedMesh is not { vertexCount: > 0 } mesh)
        {
            return;
        }

        var lowest = rest.TransformPoint(new Vector3(mesh.bounds.center.x, mesh.bounds.min.y, 0f));
        var pictureBottom = gameplay.transform.InverseTransformPoint(lowest).y;
        var buttonsTop = LocalShareButton.transform.localPosition.y + ResultScene.BIG_RADIUS;
        var y = (pictureBottom + buttonsTop) / 2f;
        foreach (var root in new[] { AnnouncerRoot, MessageRoot })
        {
            if (root != null)
            {
                var at = root.localPosition;
                root.localPosition = new Vector3(at.x, y, at.z);
            }
        }
    }

    private void AskRestart()
    {
        MessageDialogScene.Register();
        MessageDialog.Show(
            new MessageDialog.Data(
                LocaleDict.GetWord("Common.RestartThePuzzleCaption"),
                LocaleDict.GetWord("Common.RestartThePuzzleMessage"),
                LocaleDict.GetWord("Common.RestartThePuzzle")),
            (_, result) =>
            {
                if (result == Dialogs.Result.RES_POSITIVE)
                {
                    Close(RES_REPLAY);
                }
            });
    }

    /// <summary>Counts the exits of re-viewed artworks and asks for a rating at the 1st, 4th, 7th, 10th and 15th.</summary>
    public static void TryShowRateUsDialog()
    {
        var player = Player.Instance;
        if (player.GameIsRated)
        {
            return;
        }

        if (player.RateUsAppVersion != Application.version)
        {
            player.RateUsAppVersion = Application.version;
            player.RateUsCounter = 0;
        }

        var c = player.RateUsCounter;
        player.RateUsCounter = c + 1;
        if (QzRatePopupManager.IsAvalaiblePopUp)
        {
            if (c % 2 == 1)
            {
                QzRatePopupManager.ShowPopUp();
            }

            return;
        }

        if (c is 0 or 3 or 6 or 9 or 14)
        {
            RateUsDialog.Show(null);
        }
    }

    public class Data
    {
        public Action<string?>? OnClose;
        public bool Victory;
        public Gameplay? Gameplay;
    }
}
