using System;
using Tesselune.Engine;

namespace Tween;

/// <summary>The target kind whose colour is the vertex colour of the object's own mesh, every vertex alike.</summary>
public class MeshTweenTarget : TweenTarget
{
    private MeshFilter? _filter;

    /// <summary>Reads the first vertex's colour; a mesh without vertex colours cannot be read.</summary>
    public override Color Color
    {
        get
        {
            var colors = Mesh().colors;
            if (colors.Length == 0)
            {
                throw new InvalidOperationException("MeshTweenTarget: the mesh of game object " + sceneObject.name + " has no vertex colours");
            }

            return colors[0];
        }

        set
        {
            var mesh = Mesh();
            var colors = new Color[mesh.colors.Length];
            Array.Fill(colors, value);
            mesh.colors = colors;
        }
    }

    protected override void Awake()
    {
        _filter = GetComponent<MeshFilter>();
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
