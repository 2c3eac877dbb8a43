using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle;

/// <summary>
/// The first-run lesson on the gameplay screen: one finger drags the first belt piece onto its place until the
/// player places a piece; then two fingers spread apart until the player has zoomed the picture.
/// </summary>
public class Tutorial : Behaviour
{
    public const string TEMPLATE = "Prefabs/Tutorial/Tutorial";

    /// <summary>Seconds after the artwork is loaded before the lesson starts.</summary>
    public const float START_DELAY = 1.5f;

    /// <summary>Said beside the spreading fingers where there are no fingers to spread: a desktop's mouse and wheel.</summary>
    public const string DESKTOP_ZOOM_TEXT = "Turn the mouse wheel, or hold Ctrl and drag, to zoom";

    /// <summary>Where the desktop's words stand, below the two fingers.</summary>
    public const float DESKTOP_HINT_Y = -200f;

    public TutorialFinger? _finger1;
    public TutorialFinger? _finger2;

    private Gameplay? _gameplay;
    private TransformGestureTarget? _gestureTarget;
    private Action? _onClose;
    private bool _ended;
    private SceneObject? _desktopHint;

    /// <summary>The background width; the steps do not need it.</summary>
    public static float ScreenWidht => Background.Width;

    /// <summary>Which step runs: 1 the drag, 2 the pinch, 0 none.</summary>
    public int Step { get; private set; }

    public TutorialFinger? Finger1 => _finger1;

    public TutorialFinger? Finger2 => _finger2;

    /// <summary>The desktop's words beside the pinch, while they show.</summary>
    public SceneObject? DesktopHint => _desktopHint;

    /// <summary>Makes the tutorial under the gameplay screen's node and starts the drag step.</summary>
    public static Tutorial Show(Gameplay gameplay, Action? onClose)
    {
        var template = Resources.Load<SceneObject>(TEMPLATE);
        if (template is null)
        {
            TutorialTemplate.Register();
            template = Resources.Load<SceneObject>(TEMPLATE)!;
        }

        var node = Instantiate(template, gameplay.transform, false);
        node.transform.localPosition = Vector3.zero;
        var tutorial = node.GetComponent<Tutorial>()!;
        tutorial._finger1 = TutorialTemplate.Finger(node, "Finger1");
        tutorial._finger2 = TutorialTemplate.Finger(node, "Finger2");
        tutorial._gameplay = gameplay;
        tutorial._gestureTarget = gameplay.Puzzle?.GestureTarget;
        tutorial._onClose = onClose;
        tutorial.DragAction();
        return tutorial;
    }

    /// <summary>Ends the lesson without the close callback and without giving the belt its touch back.</summary>
    public void Close()
    {
        Unsubscribe();
        HideFinger(_finger1, 0.25f);
        HideFinger(_finger2, 0.25f);
        HideDesktopHint();
        Step = 0;
        transform.RunTween(new Sequence(new Delay(0.3f), new DestroyObject(sceneObject)));
    }

    protected override void OnDestroy() => Unsubscribe();

    // A mouse has no two fingers to spread: the desktop says in words how it zooms, on a pill that reads on any picture.
    private void ShowDesktopHint()
    {
        if (Application.isMobilePlatform || _desktopHint != null)
        {
            return;
        }

        var hint = new SceneObject("DesktopHint") { layer = sceneObject.layer };
        hint.transform.SetParent(transform, false);
        hint.transform.localPosition = new Vector3(0f, DESKTOP_HINT_Y, -3f);
        var label = MessageDialogScene.AddLabel(hint.transform, "Text", Fonts.PtSans_bold, 44, MessageDialogScene.Ink, new Vector3(0f, 0f, -0.1f), DESKTOP_ZOOM_TEXT);
        label.MaxWidth = 720;
        label.Horizontal = Shell.Text.HorizontalAlignment.Center;
        label.Vertical = Shell.Text.VerticalAlignment.Center;
        label.SortingOrder = TutorialTemplate.ORDER + 2;
        // The pill takes the theme's panel colour, as the ink its words take.
        var pill = MessageDialogScene.PanelColor;
        PanelMesh.Add(hint.transform, "Pill", PanelMesh.RoundedRect(820f, 170f, 48f, new Color(pill.r, pill.g, pill.b, 0.92f)), MessageDialogScene.VertexColorMaterial(), Vector3.zero, TutorialTemplate.ORDER + 1);
        _desktopHint = hint;
    }

    private void HideDesktopHint()
    {
        if (_desktopHint != null)
        {
            Destroy(_desktopHint);
            _desktopHint = null;
        }
    }

    private static void FingerMotion(TutorialFinger? finger, Vector3 start, Vector3 end, CoordinateSpace space, float extraDelay)
    {
        if (finger is null || !IsPresent(finger) || finger.View is null)
        {
            return;
        }

        var z = MathF.Min(start.z, end.z);
        start.z = z;
        end.z = z;
        finger.transform.StopAllTweens();
        finger.View.StopAllTweens();
        if (space == CoordinateSpace.World)
        {
            finger.transform.position = start;
        }
        else
        {
            finger.transform.localPosition = start;
        }

        finger.SetFrame(TutorialFinger.FINGER);
        finger.transform.RunTween(new RepeatForever(new Sequence(
            new InvokeAction(() => finger.SetFrame(TutorialFinger.FINGER), true),
            new PositionTo(start, 0.5f, space),
            new Delay(0.5f),
            new InvokeAction(() => finger.SetFrame(TutorialFinger.FINGER_PRESS), true),
            new Delay(0.25f),
            new InvokeAction(() => finger.SetFrame(TutorialFinger.FINGER_PRESSED), true),
            new Delay(extraDelay),
            new PositionTo(end, 1f, space),
            new Delay(1f))));
        finger.View.RunTween(new RepeatForever(new Sequence(
            new Delay(0.5f),
            new ColorTo(new Color(1f, 1f, 1f, 1f), 0.5f),
            new Delay(extraDelay + 1.75f),
            new ColorTo(new Color(1f, 1f, 1f, 0f), 0.25f),
            new Delay(0.25f))));
    }

    private static void HideFinger(TutorialFinger? finger, float time)
    {
        if (finger is null || !IsPresent(finger) || finger.View is null)
        {
            return;
        }

        finger.transform.StopAllTweens();
        finger.View.StopAllTweens();
        finger.View.RunTween(new ColorTo(new Color(1f, 1f, 1f, 0f), time));
    }

    private void DragAction()
    {
        Step = 1;
        if (_gameplay is null)
        {
            return;
        }

        _gameplay.OnPolygonPlaced += ScaleAction;
        if (_gestureTarget?.Collider is { } collider)
        {
            collider.enabled = false;
        }

        if (_gameplay.Belt is { Count: > 0 } belt && _gameplay.Puzzle is { } puzzle)
        {
            var piece = belt.Polygons[0];
            // The first piece may still be gliding in: start from its slot.
            var from = piece.transform.parent is { } parent ? parent.TransformPoint(piece.Position) : piece.transform.position;
            var place = puzzle.GetWorldIncenter(piece.Idx);
            var nearer = _gameplay.transform.TransformVector(new Vector3(0f, 0f, -3f));
            FingerMotion(_finger1, from + nearer, new Vector3(place.x, place.y, 0f) + nearer, CoordinateSpace.World, 0f);
        }

        HideFinger(_finger2, 0.25f);
    }

    private void ScaleAction()
    {
        Step = 2;
        _gameplay?.Belt?.Enabled(false);
        if (_gestureTarget?.Collider is { } collider)
        {
            collider.enabled = true;
        }

        FingerMotion(_finger1, new Vector3(-140f, 0f, 0f), new Vector3(-300f, 0f, 0f), CoordinateSpace.Self, 0f);
        FingerMotion(_finger2, new Vector3(140f, 0f, 0f), new Vector3(300f, 0f, 0f), CoordinateSpace.Self, 0f);
        ShowDesktopHint();
        if (_gameplay is not null)
        {
            _gameplay.OnPolygonPlaced -= ScaleAction;
        }

        if (_gestureTarget is not null)
        {
            _gestureTarget.OnScaled += Exit;
        }
    }

    private void Exit()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        Unsubscribe();
        HideFinger(_finger1, 0.25f);
        HideFinger(_finger2, 0.25f);
        HideDesktopHint();
        _gameplay?.Belt?.Enabled(true);
        Step = 0;
        _onClose?.Invoke();
        transform.RunTween(new Sequence(new Delay(0.3f), new DestroyObject(sceneObject)));
    }

    private void Unsubscribe()
    {
        if (_gameplay is not null)
        {
            _gameplay.OnPolygonPlaced -= ScaleAction;
        }

        if (_gestureTarget is not null)
        {
            _gestureTarget.OnScaled -= Exit;
        }
    }
}
