/*
 * Carries a belt piece from the finger to its place in the picture. CreateBeltPolygon hooks
 * OnPolygonDragged to a piece's gesture, which picks the piece up, moves it and drops it. Both a
 * move and the drop test the fit, so a piece can go in while the finger is still down, and the
 * last one leads on to CompletePuzzle. The steps share _activePolygon, so one piece is held at a
 * time. Drag positions are worked out in the screen's local space and turned back to world space
 * when the piece is moved.
 */
using System;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Effects;
using Tesselune.Shell.Sound;
using Tesselune.Shell.Stats;
using Tween;

namespace Tesselune.Puzzle;

public partial class Gameplay
{
    /// <summary>Seconds a piece is held before its place glows.</summary>
    public const float HINT_DELAY = 7f;

    public const float CONFETTI_DELAY = 1.2f;

    /// <summary>How far above the finger a picked piece is held, and how much nearer the camera.</summary>
    public static readonly Vector3 LIFT = new(0f, 250f, -5f);

    private Polygon? _activePolygon;
    /// <summary>
    /// The finger at pick-up, in raw screen points; Move converts it together with the current
    /// finger position.
    /// </summary>
    private Vector2 _screenPolygonDragZero;
    /// <summary>
    /// The piece's position at pick-up in local space, with LIFT already added. Move adds the whole
    /// travel to it, so errors do not build up from event to event.
    /// </summary>
    private Vector3 _startedPolygonDragPos;
    /// <summary>
    /// Stays set after the glow has appeared, so a value here does not mean that the clock is still
    /// running.
    /// </summary>
    [NonSerialized]
    private BaseTween? _showHint;
    private PolygonGlow? _polygonGlow;

    /// <summary>The piece being dragged, or none.</summary>
    public Polygon? ActivePolygon => _activePolygon;

    public PolygonGlow? PolygonGlow => _polygonGlow;

    /// <summary>The visible screen in the screen's own units (design units: 1080 wide in portrait).</summary>
    public Rect ScreenRect
    {
        get
        {
            var coords = Game.Registered?.ScreenCoords ?? default;
            // With no game registered the coordinates are the default ones, whose width is 0, so a
            // 1080 by 1920 rectangle centred on the origin stands in.
            if (coords.width <= 0f)
            {
                return new Rect(-540f, -960f, 1080f, 1920f);
            }

            var min = transform.InverseTransformPoint(new Vector3(coords.xMin, coords.yMin, 0f));
            var max = transform.InverseTransformPoint(new Vector3(coords.xMax, coords.yMax, 0f));
            return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
        }
    }

    /// <summary>Tests the held piece against its place and places it when within reach.</summary>
    public bool CheckActivePolygonInsertion()
    {
        if (_activePolygon is null || Puzzle is null || _data?.ArtworkStateData is not { } state)
        {
            return false;
        }

        var piece = _activePolygon;
        var number = piece.Idx;
        var worldTarget = Puzzle.GetWorldIncenter(number);
        var target = ToScreenSpace(new Vector3(worldTarget.x, worldTarget.y, 0f));
        var position = ToScreenSpace(piece.transform.position);
        // Depth is left out, so the lift towards the camera does not count. A piece exactly on the
        // radius still fits: an offset of (12, 16) has length 20, which is not above DROP_RADIUS.
        if (new Vector2(position.x - target.x, position.y - target.y).magnitude > DROP_RADIUS)
        {
            return false;
        }

        if (piece.Gesture is { } gesture)
        {
            gesture.StateChanged -= OnPolygonDragged;
        }

        Belt?.RemovePolygon(piece);
        // The piece's gesture is no longer heard, so its drop will not come to end the edge shift.
        StopEdgeShift();
        // Must come before the IsFullyPainted checks below, which have to count this piece.
        Puzzle.FillPolygon(number);
        PolygonGlare.Create(Puzzle.transform, piece, worldTarget);
        var sfx = SFX.PolyFuseNormal;
        // The finishing piece sets off the wave every time; others do so at a chance of 30 percent
        // once more than 10 are filled.
        if (Puzzle.IsFullyPainted || (Puzzle.Filled > 10 && Help.Random.NextDouble() < 0.3))
        {
            Puzzle.InvokeWave(number);
            sfx = SFX.PolyFuseWave;
        }

        SoundManager.Instance?.PlaySfx(sfx, false);
        Haptic.DoLight();
        // Idx counts from 1 and the history from 0: piece 1 is stored as 0, in line with the
        // entries AlmostComplete writes.
        state.History.Add(number - 1);
        SaveProgressSoon();
        _activePolygon = null;
        DestroyPolygonHint();
        Destroy(piece.sceneObject);
        // Works because the piece has left the belt above; CreateBeltPolygon refuses while the
        // belt is at capacity.
        FillBelt();
        _placedPolygons++;
        OnPolygonPlaced?.Invoke();
        if (Puzzle.IsFullyPainted)
        {
            CompletePuzzle();
        }

        return true;
    }

    /// <summary>The artwork is finished: confetti, the sound, the level's end and the result screen.</summary>
    public void CompletePuzzle()
    {
        // A lesson on a finished picture has nothing left to show; finishing it counts as having seen it.
        EndTutorial();
        // Reached from the last placed piece and from FillAndComplete, which ends the tutorial and
        // the hint itself beforehand.
        Confetti.InvokeConfetti(CONFETTI_DELAY, () =>
        {
            if (PlayerSwitches.LightMode.Value)
            {
                Flasher?.Flash();
            }
        });
        SoundManager.Instance?.PlaySfx(SFX.Ready, false);
        SendAnalyticsLevelFinish(LevelResult.Complete);
        ShowResult(true);
        Player.Instance.FinishedCount++;
    }

    /// <summary>Starts the hint's clock afresh: the held piece's place glows after a while.</summary>
    public void CreatePolygonHint()
    {
        // Stops the earlier clock, so that two of them cannot both bring up a glow.
        if (_showHint is not null)
        {
            transform.StopTween(_showHint);
        }

        _showHint = new Sequence(new Delay(HINT_DELAY), new InvokeAction(CreatePolygonHintAction));
        transform.RunTween(_showHint);
    }

    public void CreatePolygonHintAction()
    {
        // The clock may run out with no piece held, and then there is no place to show.
        if (_activePolygon is null || Puzzle is null)
        {
            return;
        }

        DestroyGlow();
        _polygonGlow = PolygonGlow.Create(Puzzle.transform, _activePolygon, Puzzle.GetWorldIncenter(_activePolygon.Idx));
    }

    public void DestroyPolygonHint()
    {
        if (_showHint is not null)
        {
            transform.StopTween(_showHint);
            _showHint = null;
        }

        DestroyGlow();
    }

    private void DestroyGlow()
    {
        if (_polygonGlow is not null)
        {
            // The reference is dropped below even if the glow is no longer present.
            if (IsPresent(_polygonGlow))
            {
                Destroy(_polygonGlow.sceneObject);
            }

            _polygonGlow = null;
        }
    }

    /// <summary>The drag of a belt piece. A drag belongs to the piece, and the finger, that began it.</summary>
    private void OnPolygonDragged(object? sender, GestureStateChangeEventArgs e)
    {
        var gesture = sender as TransformGesture;
        var polygon = gesture?.GetComponent<Polygon>();
        if (_activePolygon is not null && !ReferenceEquals(polygon, _activePolygon))
        {
            // Another finger on another piece while one is held: that piece stays on the belt.
            return;
        }

        switch (e.State)
        {
            case GestureState.Began:
                PickUp(polygon, gesture!);
                break;
            case GestureState.Changed:
                // Nothing is held if PickUp turned the piece down, and Move relies on a held one.
                if (_activePolygon is not null)
                {
                    Move(gesture!);
                }

                break;
            // A cancelled or failed gesture counts as a release, so the piece can still go in if
            // it is within reach.
            case GestureState.Ended or GestureState.Cancelled or GestureState.Failed:
                Drop();
                break;
        }
    }

    private void PickUp(Polygon? polygon, TransformGesture gesture)
    {
        if (polygon is null || Puzzle is null)
        {
            return;
        }

        _activePolygon = polygon;
        _screenPolygonDragZero = gesture.ScreenPosition;
        _startedPolygonDragPos = ToScreenSpace(polygon.transform.position) + LIFT;
        polygon.BindPosition = false;
        // The held piece takes the picture's current zoom, so its size can be compared with the
        // gap it belongs to.
        var zoom = Puzzle.transform.localScale.x;
        polygon.transform.localScale = new Vector3(zoom, zoom, 1f);
        polygon.transform.position = transform.TransformPoint(_startedPolygonDragPos);
        polygon.SetOrder(Polygon.DRAG_ORDER);
        // Hard mode gets no hint, whatever the player's setting.
        if (_data?.ArtworkData is { HardMode: false } && Player.Instance.HintsEnabled)
        {
            CreatePolygonHint();
        }
    }

    private void Move(TransformGesture gesture)
    {
        var piece = _activePolygon!;
        // Both points are converted now, under the same transforms. A piece picked up at (0, -700)
        // starts at (0, -450) with the lift; a finger travel of (30, 100) puts it at (30, -350).
        var travel = FingerInScreenSpace(gesture.ScreenPosition) - FingerInScreenSpace(_screenPolygonDragZero);
        piece.transform.position = transform.TransformPoint(_startedPolygonDragPos + new Vector3(travel.x, travel.y, 0f));
        // Comes before the fit test: a fit stops the shift, and setting it afterwards would start
        // it again with no piece held.
        EdgeShift(ToScreenSpace(piece.transform.position));
        CheckActivePolygonInsertion();
    }

    private void Drop()
    {
        if (_activePolygon is { } piece)
        {
            piece.BindPosition = true;
            // The last test of the fit. When it succeeds, the piece is already destroyed and
            // _activePolygon cleared, so the belt order is restored on a miss alone.
            if (!CheckActivePolygonInsertion())
            {
                Haptic.DoError();
                SoundManager.Instance?.PlaySfx(SFX.Wrong, false);
                piece.SetOrder(Polygon.BELT_ORDER);
                _activePolygon = null;
            }
        }

        // Runs even when no piece was held, so no shift or hint outlives the gesture.
        StopEdgeShift();
        DestroyPolygonHint();
    }

    private void StopEdgeShift()
    {
        if (Puzzle is not null)
        {
            Puzzle.HorizontaShift = Horizontal.None;
            Puzzle.VerticalShift = Vertical.None;
        }
    }

    private void EdgeShift(Vector3 position)
    {
        // The picture shifts from 70 percent of the largest zoom upwards: with _maxScale at 4,
        // from a scale of 2.8.
        if (Puzzle is null || Puzzle.transform.localScale.x < 0.7f * _maxScale)
        {
            return;
        }

        var r = ScreenRect;
        // The right band is twice as wide as the left. On a screen from -540 to 540 the shift goes
        // left below -440 and right above 340.
        Puzzle.HorizontaShift = position.x < r.xMin + EDGES_LR ? Horizontal.Left
            : position.x > r.xMax - (2f * EDGES_LR) ? Horizontal.Right
            : Horizontal.None;
        // On a screen from -960 to 960 the shift goes down below -360 and up above 760, or above
        // 660 with a display notch.
        Puzzle.VerticalShift = position.y < r.yMin + EDGE_B ? Vertical.Down
            : position.y > r.yMax - (2f * EDGE_T) ? Vertical.Up
            : Vertical.None;
    }

    private Vector3 ToScreenSpace(Vector3 world) => transform.InverseTransformPoint(world);

    private Vector3 FingerInScreenSpace(Vector2 screenPoint)
    {
        var camera = Game.Registered?.WorldCamera ?? Camera.main;
        // Without a camera the screen point itself serves as the local position.
        if (camera is null)
        {
            return new Vector3(screenPoint.x, screenPoint.y, 0f);
        }

        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, 0f));
        var local = ToScreenSpace(world);
        return new Vector3(local.x, local.y, 0f);
    }
}
