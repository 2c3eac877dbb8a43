/*
 * Turns each frame's touches and wheel turns into calls on gestures and scroll handlers. Step
 * opens a record for a new finger through Begin, moves the records of known fingers, runs Frame on
 * the gestures that hold fingers, and only then closes lifted fingers through End, before
 * dispatching the wheel. Begin and DispatchScroll share HitTest and the climb from the hit object
 * through its parents. A gesture stays in s_active from its first finger until Forget removes it,
 * when its last finger leaves or it is cancelled. Step and End both fill s_scratch, so their uses
 * must not overlap.
 */
using System.Collections.Generic;

namespace Tesselune.Engine.Gestures;

/// <summary>
/// The gestures' part of the frame: each new touch is hit-tested against the 2D colliders through the cameras,
/// front-most camera first, and handed to the gestures on the hit object and its parents; then the gestures that
/// hear fingers follow their moves, and fingers that lifted leave them.
/// </summary>
internal static class GestureSystem
{
    private static readonly List<GestureTouch> s_touches = new();
    /// <summary>
    /// Among gestures that join on the same finger the nearest object's comes first, and Frame runs
    /// in this order, so a child's TransformGesture can claim the finger before its parent's.
    /// </summary>
    private static readonly List<Gesture> s_active = new();
    private static readonly List<Gesture> s_scratch = new();
    /// <summary>
    /// Runs parallel to s_endedCancelled: one index names a finger and whether it was cancelled, so
    /// both lists grow and clear together.
    /// </summary>
    private static readonly List<GestureTouch> s_ended = new();
    private static readonly List<bool> s_endedCancelled = new();

    static GestureSystem()
    {
        ResetRegistry.Register(nameof(GestureSystem), Reset);
    }

    internal static void Step()
    {
        var now = Time.unscaledTimeAsDouble;
        var touches = Input.touches;
        for (var i = 0; i < touches.Length; i++)
        {
            var touch = touches[i];
            var record = Find(touch.fingerId);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    // A finger id that starts again while its old record is open closes that
                    // record as cancelled, so one id keeps one record.
                    if (record is not null)
                    {
                        End(record, cancelled: true);
                    }

                    // Without a record, this finger's later phases are ignored until it goes down
                    // again, even if gestures become allowed meanwhile.
                    if (TouchInputSource.gesturesAllowed)
                    {
                        Begin(touch, now);
                    }

                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    if (record is not null)
                    {
                        // The final position is stored now, but End waits until Frame has run: a
                        // running drag whose finger goes from x 100 to 130 as it lifts reports
                        // those 30 pixels as Changed, then Ended.
                        record.Position = touch.position;
                        s_ended.Add(record);
                        s_endedCancelled.Add(touch.phase == TouchPhase.Canceled);
                    }

                    break;
                default:
                    if (record is not null)
                    {
                        record.Position = touch.position;
                    }

                    break;
            }
        }

        // Listeners called from Frame may cancel gestures, which edits s_active, so the loop walks
        // a copy.
        s_scratch.Clear();
        s_scratch.AddRange(s_active);
        foreach (var gesture in s_scratch)
        {
            // A gesture cancelled by an earlier one's listener is still in the copy, but has no
            // fingers left.
            if (gesture.NumPointers > 0)
            {
                gesture.Frame(now);
            }
        }

        for (var i = 0; i < s_ended.Count; i++)
        {
            End(s_ended[i], s_endedCancelled[i]);
        }

        s_ended.Clear();
        s_endedCancelled.Clear();
        s_scratch.Clear();
        DispatchScroll();
    }

    // The wheel goes to what lies under the pointer, nearest first; it is never a touch, so it taps nothing.
    private static void DispatchScroll()
    {
        var delta = Input.mouseScrollDelta;
        if (delta == Vector2.zero || !TouchInputSource.gesturesAllowed)
        {
            return;
        }

        var position = Input.mousePosition;
        var hit = HitTest(position, out var camera);
        if (hit is null || camera is null)
        {
            return;
        }

        var data = new ScrollEventData(delta, position, camera);
        for (var t = hit.transform; t is not null; t = t.parent)
        {
            var components = t.sceneObject._components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour { isActiveAndEnabled: true } behaviour || behaviour is not IScrollHandler handler)
                {
                    continue;
                }

                try
                {
                    if (handler.OnScroll(data))
                    {
                        return;
                    }
                }
                catch (System.Exception ex)
                {
                    // A handler that throws ends the dispatch as if it had taken the turn, so the
                    // parents are not asked.
                    EngineDiagnostics.CallbackFailed(ex, behaviour);
                    return;
                }
            }
        }
    }

    internal static void Forget(Gesture gesture) => s_active.Remove(gesture);

    /// <summary>The front-most collider under a game-area pixel and the camera it was seen through.</summary>
    internal static Collider2D? HitTest(Vector2 screenPoint, out Camera? camera)
    {
        var cameras = Camera.EnabledByDepth();
        // A camera that covers the point but shows no collider there lets the search go on to the
        // next one behind it.
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var candidate = cameras[i];
            if (candidate.targetTexture != null || !candidate.pixelRect.Contains(screenPoint))
            {
                continue;
            }

            var world = candidate.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, 0f));
            var eye = candidate.transform;
            var hit = Physics2D.Front(new Vector2(world.x, world.y), eye.position, eye.forward, candidate.cullingMask);
            if (hit is not null)
            {
                camera = candidate;
                return hit;
            }
        }

        camera = null;
        return null;
    }

    /// <summary>
    /// Fixes which gestures hear this finger at touch-down; one enabled later, or already at its
    /// maxTouches, does not join it midway.
    /// </summary>
    private static void Begin(in Touch touch, double now)
    {
        var hit = HitTest(touch.position, out var camera);
        if (hit is null || camera is null)
        {
            return;
        }

        var record = new GestureTouch(touch.fingerId, touch.position, now, camera);
        s_touches.Add(record);
        for (var t = hit.transform; t is not null; t = t.parent)
        {
            var components = t.sceneObject._components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Gesture gesture && gesture.Accepts())
                {
                    // Joins before AddTouch, whose listeners may cancel the gesture: Forget must
                    // find it here to remove it. The check keeps a second finger from making Frame
                    // run twice per step.
                    if (!s_active.Contains(gesture))
                    {
                        s_active.Add(gesture);
                    }

                    gesture.AddTouch(record);
                }
            }
        }
    }

    private static void End(GestureTouch record, bool cancelled)
    {
        s_touches.Remove(record);
        // RemoveTouch can raise listeners that cancel other gestures and so edit record.Gestures,
        // hence the copy. It keeps the nearest-first order: for a button on a card, the button's
        // tap sets Tapped and the card's then fails.
        s_scratch.Clear();
        s_scratch.AddRange(record.Gestures);
        record.Gestures.Clear();
        foreach (var gesture in s_scratch)
        {
            gesture.RemoveTouch(record, cancelled);
        }

        s_scratch.Clear();
    }

    private static GestureTouch? Find(int fingerId)
    {
        foreach (var record in s_touches)
        {
            if (record.FingerId == fingerId)
            {
                return record;
            }
        }

        return null;
    }

    /// <summary>
    /// Drops the fingers without RemoveTouch, so the gestures are told of no end.
    /// </summary>
    private static void Reset()
    {
        s_touches.Clear();
        s_active.Clear();
        s_scratch.Clear();
        s_ended.Clear();
        s_endedCancelled.Clear();
    }
}
