using System;

namespace Tesselune.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized]
    private MeshFilter? _filter;

    /// <summary>The filter beside this renderer, looked up once and again only after it is gone.</summary>
    internal MeshFilter? Filter
    {
        get
        {
            if (_filter == null)
            {
                _filter = GetComponent<MeshFilter>();
            }

            return _filter;
        }
    }

    internal override Mesh? DrawnMesh => Filter?.sharedMesh;
}
