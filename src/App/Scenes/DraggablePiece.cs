using System;
using Tesselune.Engine;

namespace Tesselune.App.Scenes;

/// <summary>Lets the first finger (the mouse on the desktop) pick up the polygon it presses and drag it.</summary>
public sealed class DraggablePiece : Behaviour
{
    private Vector2[] _outline = Array.Empty<Vector2>();
    private int _finger = -1;
    private Vector3 _grabOffset;

    /// <summary>The polygon in local coordinates, used to tell whether a press hits the piece.</summary>
    public Vector2[] Outline
    {
        get => _outline;
        set => _outline = value ?? Array.Empty<Vector2>();
    }

    public bool IsDragged => _finger >= 0;

    protected override void Update()
    {
        var camera = Camera.main;
        if (camera == null)
        {
            return;
        }

        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var world = camera.ScreenToWorldPoint(new Vector3(touch.position.x, touch.position.y, -camera.transform.position.z));
            world.z = transform.position.z;
            switch (touch.phase)
            {
                case TouchPhase.Began when _finger < 0 && Contains(transform.InverseTransformPoint(world)):
                    _finger = touch.fingerId;
                    _grabOffset = transform.position - world;
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary when touch.fingerId == _finger:
                    transform.position = world + _grabOffset;
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled when touch.fingerId == _finger:
                    _finger = -1;
                    break;
            }
        }
    }

    // Even-odd rule: a ray to the right crosses the outline an odd number of times from inside.
    private bool Contains(Vector3 local)
    {
        var inside = false;
        for (int i = 0, j = _outline.Length - 1; i < _outline.Length; j = i++)
        {
            var a = _outline[i];
            var b = _outline[j];
            if ((a.y > local.y) != (b.y > local.y) && local.x < (b.x - a.x) * (local.y - a.y) / (b.y - a.y) + a.x)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
