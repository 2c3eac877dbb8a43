using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>A component that caches its transform node, and can make it a UI rectangle transform on demand.</summary>
public class ComponentWrapper : Behaviour
{
    private Transform? _transform;
    private bool _isRectTransform;

    /// <summary>The node of the component's own object, looked up at first use and then cached.</summary>
    public new Transform transform
    {
        get
        {
            var cached = _transform;
            // A node replaced by a rectangle transform is destroyed; follow the object to its new node.
            if (cached is null || !cached.IsAlive)
            {
                cached = base.transform;
                _transform = cached;
                _isRectTransform = false;
            }

            return cached;
        }
    }

    /// <summary>The node as a UI rectangle transform; a plain node is replaced by one first.</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (_isRectTransform && _transform is RectTransform { IsAlive: true } cachedRect)
            {
                return cachedRect;
            }

            if (transform is RectTransform rect)
            {
                _isRectTransform = true;
                return rect;
            }

            var added = sceneObject.AddComponent<RectTransform>();
            _transform = added;
            _isRectTransform = true;
            return added;
        }
    }

    public bool HasRectTransform
    {
        get
        {
            if (_isRectTransform)
            {
                return true;
            }

            _isRectTransform = transform is RectTransform;
            return _isRectTransform;
        }
    }
}
