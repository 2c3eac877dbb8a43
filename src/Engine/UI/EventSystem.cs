/*
 * Turns touches into pointer calls on UI components. Dispatch walks the current touches and hands
 * them by phase to Press, Drag or Lift, which share one PointerEventData per finger, kept in
 * s_presses from press to lift. Press uses RaycastGraphic to find the object that owns the finger;
 * later moves and the lift start from that object, wherever the finger has gone. Handler searches
 * upwards for a receiver, and Deliver calls it and reports what it throws. The state is static, so
 * instances matter only by being enabled.
 */
using System.Collections.Generic;

namespace Tesselune.Engine.UI;

/// <summary>
/// The UI event dispatcher: while it is enabled on an active object, fingers that go down on a graphic with
/// <see cref="Graphic.raycastTarget"/> (the front-most by sorting order, then hierarchy) reach the nearest
/// pointer handlers of that object or its parents. Switched off, it delivers nothing and forgets the presses in
/// progress. The first enabled one is <see cref="current"/>.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>
    /// Kept in the order of enabling: when the first system is disabled, the next one becomes
    /// current.
    /// </summary>
    private static readonly List<EventSystem> s_enabled = new();
    /// <summary>
    /// Keyed by finger id. A press that found no handler is stored too, without a pointerPress, and
    /// Drag and Lift then ignore it.
    /// </summary>
    private static readonly Dictionary<int, PointerEventData> s_presses = new();

    static EventSystem()
    {
        ResetRegistry.Register(nameof(EventSystem), static () =>
        {
            s_enabled.Clear();
            s_presses.Clear();
        });
    }

    public static EventSystem? current => s_enabled.Count > 0 ? s_enabled[0] : null;

    /// <summary>The front-most raycast target under a game-area pixel, or none.</summary>
    public static Graphic? RaycastGraphic(Vector2 screenPoint)
    {
        Graphic? best = null;
        var renderers = Renderer.Enabled;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not Graphic { raycastTarget: true } graphic)
            {
                continue;
            }

            var camera = graphic.canvas?.rootCanvas.worldCamera;
            // A graphic without a canvas, or whose root canvas has no active camera covering this
            // pixel, cannot be hit.
            if (camera == null || !camera.isActiveAndEnabled || !camera.pixelRect.Contains(screenPoint))
            {
                continue;
            }

            var world = camera.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, 0f));
            if (!graphic.Contains(world))
            {
                continue;
            }

            // Sorting order decides first: order 2 with rank 1 beats order 1 with rank 9. On a
            // full tie the graphic met earlier in Renderer.Enabled stays.
            if (best is null || graphic.sortingOrder > best.sortingOrder
                || (graphic.sortingOrder == best.sortingOrder && graphic.HierarchyRank > best.HierarchyRank))
            {
                best = graphic;
            }
        }

        return best;
    }

    internal static void Dispatch()
    {
        if (current is null)
        {
            s_presses.Clear();
            return;
        }

        var touches = Input.touches;
        for (var i = 0; i < touches.Length; i++)
        {
            var touch = touches[i];
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    Press(touch);
                    break;
                case TouchPhase.Moved:
                    Drag(touch);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    Lift(touch);
                    break;
            }
        }
    }

    protected override void OnEnable()
    {
        if (!s_enabled.Contains(this))
        {
            s_enabled.Add(this);
        }
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        // The presses are shared, so they survive while another enabled system can carry them on.
        if (s_enabled.Count == 0)
        {
            s_presses.Clear();
        }
    }

    private static void Press(in Touch touch)
    {
        var data = new PointerEventData { pointerId = touch.fingerId, position = touch.position, pressPosition = touch.position };
        var hit = RaycastGraphic(touch.position);
        if (hit is not null)
        {
            // The object whose down handler was called owns the press. Without one, the nearest
            // click, drag or up handler's object does, in that order and without a call, so a
            // control that only handles clicks can still be matched in Lift.
            data.pointerPress = Deliver<IPointerDownHandler>(hit.transform, data, static (h, d) => h.OnPointerDown(d))
                ?? Handler<IPointerClickHandler>(hit.transform)?.sceneObject
                ?? Handler<IDragHandler>(hit.transform)?.sceneObject
                ?? Handler<IPointerUpHandler>(hit.transform)?.sceneObject;
        }

        s_presses[touch.fingerId] = data;
    }

    private static void Drag(in Touch touch)
    {
        if (!s_presses.TryGetValue(touch.fingerId, out var data) || data.pointerPress is not { } pressed)
        {
            return;
        }

        // Must come before position is overwritten: from (100, 50) to (108, 47) the delta is (8,
        // -3).
        data.delta = touch.position - data.position;
        data.position = touch.position;
        Deliver<IDragHandler>(pressed.transform, data, static (h, d) => h.OnDrag(d));
    }

    private static void Lift(in Touch touch)
    {
        if (!s_presses.Remove(touch.fingerId, out var data) || data.pointerPress is not { } pressed)
        {
            return;
        }

        data.position = touch.position;
        Deliver<IPointerUpHandler>(pressed.transform, data, static (h, d) => h.OnPointerUp(d));
        // A cancelled touch gets its up call but no click. The raycast follows OnPointerUp, so it
        // sees what that handler changed.
        if (touch.phase != TouchPhase.Ended || RaycastGraphic(touch.position) is not { } over)
        {
            return;
        }

        // Handler objects are compared, not graphics: going down on one child of a button and
        // lifting over another still clicks if both lead up to the button.
        var clicked = Handler<IPointerClickHandler>(over.transform);
        if (clicked is not null && clicked.sceneObject == pressed)
        {
            Deliver<IPointerClickHandler>(pressed.transform, data, static (h, d) => h.OnPointerClick(d));
        }
    }

    /// <summary>
    /// The nearest object wins, starting with the given one; within an object, the first enabled
    /// component that implements T.
    /// </summary>
    private static Behaviour? Handler<T>(Transform from)
        where T : class
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var components = t.sceneObject._components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour { isActiveAndEnabled: true } b && b is T)
                {
                    return b;
                }
            }
        }

        return null;
    }

    private static SceneObject? Deliver<T>(Transform from, PointerEventData data, System.Action<T, PointerEventData> call)
        where T : class
    {
        if (Handler<T>(from) is not { } handler)
        {
            return null;
        }

        // A handler that throws must not stop the remaining touches, and its object still counts
        // as the receiver.
        try
        {
            call((handler as T)!, data);
        }
        catch (System.Exception ex)
        {
            EngineDiagnostics.CallbackFailed(ex, handler);
        }

        return handler.sceneObject;
    }
}
