using System;

namespace Tesselune.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the parent/child links.
/// World values are cached and recomputed only after something above or at this node changed.
/// </summary>
public partial class Transform : Component, ISiblingSlot
{
    internal Transform? _parent;
    private int _siblingSlot = -1;

    // Declared first of the value fields, which the runtime lays out in declaration order after the references: a moving
    // node's position then lies next to its liveness and dirty flags, mostly in one cache line with them.
    internal Vector3 _localPosition;

    // Not readonly: the list is a struct changed in place.
    internal SiblingList<Transform> _children = new();
    internal Quaternion _localRotation = Quaternion.identity;
    internal Vector3 _localScale = Vector3.one;

    // Invariant: a dirty node has only dirty descendants, so marking stops at the first dirty node.
    private bool _dirty = true;
    private bool _inverseDirty = true;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Quaternion _worldRotation;
    private Vector3 _lossyScale;

    internal Transform()
    {
    }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int childCount => _children.Count;

    int ISiblingSlot.SiblingSlot
    {
        get => _siblingSlot;
        set => _siblingSlot = value;
    }

    public Vector3 localPosition
    {
        get
        {
            // A UI rect's position follows its anchors; dirty ones are laid out before anyone reads a position.
            if (LayoutSystem.HasPending)
            {
                LayoutSystem.EnsureResolved();
            }

            return _localPosition;
        }

        set
        {
            _localPosition = value;
            OnLocalPositionChanged();
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            EnsureWorld();
            return new Vector3(_localToWorld.m03, _localToWorld.m13, _localToWorld.m23);
        }
        set => localPosition = _parent is null ? value : _parent.worldToLocalMatrix.MultiplyPoint3x4(value);
    }

    public Quaternion rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale as the product of the local scales up the chain (exact without skew).</summary>
    public Vector3 lossyScale
    {
        get
        {
            EnsureWorld();
            return _lossyScale;
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            if (_inverseDirty)
            {
                _worldToLocal = Matrix4x4.Inverse(_localToWorld);
                _inverseDirty = false;
            }

            return _worldToLocal;
        }
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public void SetPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        rotation = newRotation;
        position = newPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 newLocalPosition, Quaternion newLocalRotation)
    {
        _localRotation = newLocalRotation;
        localPosition = newLocalPosition;
    }

    public Vector3 TransformPoint(Vector3 point) => localToWorldMatrix.MultiplyPoint3x4(point);

    public Vector3 InverseTransformPoint(Vector3 point) => worldToLocalMatrix.MultiplyPoint3x4(point);

    /// <summary>Rotates a direction into world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    /// <summary>Transforms a vector into world space with rotation and scale.</summary>
    public Vector3 TransformVector(Vector3 vector) => localToWorldMatrix.MultiplyVector(vector);

    public Vector3 InverseTransformVector(Vector3 vector) => worldToLocalMatrix.MultiplyVector(vector);

    public void Translate(Vector3 translation) => localPosition = _localPosition + (_localRotation * translation);

    public void Rotate(Vector3 eulers) => localRotation = _localRotation * Quaternion.Euler(eulers);

    public Transform GetChild(int index)
    {
        if (index < 0 || index >= _children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "Transform child out of bounds.");
        }

        return _children[index];
    }

    /// <summary>Finds a descendant by a child name or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
            {
                continue;
            }

            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.sceneObject.name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform? ancestor)
    {
        if (ancestor is null)
        {
            return false;
        }

        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    public ChildEnumerator GetEnumerator() => new(this);

    internal void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        _inverseDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    private void EnsureWorld()
    {
        if (LayoutSystem.HasPending)
        {
            LayoutSystem.EnsureResolved();
        }

        if (!_dirty)
        {
            return;
        }

        var local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _localToWorld = _parent.localToWorldMatrix * local;
            _worldRotation = _parent._worldRotation * _localRotation;
            var ps = _parent._lossyScale;
            _lossyScale = new Vector3(ps.x * _localScale.x, ps.y * _localScale.y, ps.z * _localScale.z);
        }

        _dirty = false;
        _inverseDirty = true;
    }

    internal virtual void OnLocalPositionChanged()
    {
    }

    /// <summary>Walks the children without allocating; supports foreach.</summary>
    public struct ChildEnumerator
    {
        private readonly Transform _owner;
        private int _index;

        internal ChildEnumerator(Transform owner)
        {
            _owner = owner;
            _index = -1;
        }

        public readonly Transform Current => _owner._children[_index];

        public bool MoveNext() => ++_index < _owner._children.Count;
    }
}
