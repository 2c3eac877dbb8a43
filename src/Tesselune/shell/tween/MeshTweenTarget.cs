using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Tesselune.Engine;

namespace Tween;

/// <summary>The target kind whose colour is the vertex colour of the object's own mesh, every vertex alike.</summary>
public class MeshTweenTarget : TweenTarget
{
    private MeshFilter? _filter;
    // Reused for every read and write, so a colour tween on a mesh allocates nothing per step.
    [NonSerialized]
    private List<Color>? _colors;

    /// <summary>Reads the first vertex's colour; a mesh without vertex colours cannot be read.</summary>
    public override Color Color
    {
        get
        {
            var colors = ReadColors();
            if (colors.Count == 0)
            {
                throw new InvalidOperationException("MeshTweenTarget: the mesh of game object " + sceneObject.name + " has no vertex colours");
            }

            return colors[0];
        }

        set
        {
            var colors = ReadColors();
            CollectionsMarshal.AsSpan(colors).Fill(value);
            Mesh().SetColors(colors);
        }
    }

    protected override void Awake()
    {
        _filter = GetComponent<MeshFilter>();
    }

    private List<Color> ReadColors()
    {
        _colors ??= new List<Color>();
        Mesh().GetColors(_colors);
        return _colors;
    }

    private Mesh Mesh()
    {
        if (_filter is null)
        {
            throw new InvalidOperationException("MeshTweenTarget: no mesh filter on game object " + sceneObject.name);
        }

        return _filter.mesh;
    }
}
