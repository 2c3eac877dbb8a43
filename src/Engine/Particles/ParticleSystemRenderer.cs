/*
 * Turns a system's live particles into one mesh at the moment it is asked for. DrawnMesh finds the
 * system and calls Refresh, which does nothing while the system's Version matches the one last
 * built. Otherwise MakeRoom first ensures the mesh and arrays are large enough, then four vertices
 * and colours are written per particle. The triangles cover the whole room, so unused quads have
 * to be flattened.
 */
using System;

namespace Tesselune.Engine;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> beside it as quads in the x-y plane, each turned by its
/// rotation and coloured by its start colour times the colour over lifetime, with the renderer's material.
/// The mesh keeps room for a power of two of particles, so it is only rewritten, not rebuilt, as counts change.
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private const int MIN_ROOM = 16;

    [NonSerialized]
    private ParticleSystem? _system;
    [NonSerialized]
    private Mesh? _mesh;
    [NonSerialized]
    private Vector3[] _vertices = Array.Empty<Vector3>();
    [NonSerialized]
    private Color32[] _colors = Array.Empty<Color32>();
    /// <summary>
    /// Counts vertices, not particles, from the last write; it tells Refresh how far old quads
    /// reach.
    /// </summary>
    [NonSerialized]
    private int _written;
    [NonSerialized]
    private int _builtVersion = -1;

    internal ParticleSystem? System
    {
        get
        {
            if (_system == null)
            {
                _system = GetComponent<ParticleSystem>();
            }

            return _system;
        }
    }

    internal override Mesh? DrawnMesh
    {
        get
        {
            var system = System;
            if (system == null || system.particleCount == 0)
            {
                return null;
            }

            Refresh(system);
            return _mesh;
        }
    }

    /// <summary>
    /// World-space particles already hold world positions, so applying the object's matrix would
    /// move them twice.
    /// </summary>
    internal override Matrix4x4 DrawMatrix =>
        System is { } system && system.main.simulationSpace == ParticleSystemSimulationSpace.World
            ? Matrix4x4.identity
            : transform.localToWorldMatrix;

    /// <summary>Writes the live particles into the mesh when they changed since the last time.</summary>
    internal void Refresh(ParticleSystem system)
    {
        if (_builtVersion == system.Version && _mesh != null)
        {
            return;
        }

        _builtVersion = system.Version;
        var particles = system.LiveParticles;
        // Has to come before the writes, because it may replace both arrays and create the mesh.
        MakeRoom(particles.Length);
        var start = system.ColorStart;
        var end = system.ColorEnd;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var half = p.startSize * 0.5f;
            var cos = MathF.Cos(p.rotation) * half;
            var sin = MathF.Sin(p.rotation) * half;
            var c = p.position;
            var v = i * 4;
            // The corners run counter-clockwise from the lower left, each a half-size offset
            // turned by the rotation. At size 2 and rotation 0 this one is the centre plus (-1,
            // -1); a quarter turn takes it to (1, -1).
            _vertices[v] = new Vector3(c.x - cos + sin, c.y - sin - cos, c.z);
            _vertices[v + 1] = new Vector3(c.x + cos + sin, c.y + sin - cos, c.z);
            _vertices[v + 2] = new Vector3(c.x + cos - sin, c.y + sin + cos, c.z);
            _vertices[v + 3] = new Vector3(c.x - cos - sin, c.y - sin + cos, c.z);
            // Runs from 0 at birth towards 1 at the end: 0.5 s left of 2 s gives 0.75.
            var age = 1f - (p.remainingLifetime / p.startLifetime);
            Color32 color = (Color)p.startColor * Color.LerpUnclamped(start, end, age);
            _colors[v] = color;
            _colors[v + 1] = color;
            _colors[v + 2] = color;
            _colors[v + 3] = color;
        }

        // Quads of particles gone since the last write collapse to nothing.
        var used = particles.Length * 4;
        // Going from 10 particles to 7 clears vertices 28 to 39; without it the three old quads
        // would still be drawn.
        if (_written > used)
        {
            Array.Clear(_vertices, used, _written - used);
        }

        _written = used;
        _mesh!.SetVertices(_vertices);
        _mesh.SetColors(_colors);
    }

    /// <summary>
    /// The mesh is made by this renderer, so it is destroyed along with it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_mesh != null)
        {
            _mesh.DestroyAssetNow();
            _mesh = null;
        }

        base.OnDestroy();
    }

    private void MakeRoom(int particles)
    {
        var room = _vertices.Length / 4;
        if (_mesh != null && particles <= room)
        {
            return;
        }

        // Growth starts from the present room and doubles, so it never shrinks: 40 particles from
        // nothing go 16, 32, 64.
        room = Math.Max(MIN_ROOM, room);
        while (room < particles)
        {
            room *= 2;
        }

        _vertices = new Vector3[room * 4];
        _colors = new Color32[room * 4];
        // The new array is all zeros, so there are no old quads to clear.
        _written = 0;
        var uvs = new Vector2[room * 4];
        var triangles = new int[room * 6];
        // Texture corners and indices depend only on the slot, so they are filled once per growth
        // and Refresh leaves them alone. Both triangles of a quad share the diagonal from its
        // first to its third vertex.
        for (var q = 0; q < room; q++)
        {
            var v = q * 4;
            uvs[v] = new Vector2(0f, 0f);
            uvs[v + 1] = new Vector2(1f, 0f);
            uvs[v + 2] = new Vector2(1f, 1f);
            uvs[v + 3] = new Vector2(0f, 1f);
            var t = q * 6;
            triangles[t] = v;
            triangles[t + 1] = v + 1;
            triangles[t + 2] = v + 2;
            triangles[t + 3] = v;
            triangles[t + 4] = v + 2;
            triangles[t + 5] = v + 3;
        }

        // Growing keeps the same mesh object. Vertices go in first, since the texture coordinates
        // and indices refer to them.
        _mesh ??= new Mesh { name = "Particles" };
        _mesh.MarkDynamic();
        _mesh.SetVertices(_vertices);
        _mesh.uv = uvs;
        _mesh.SetTriangles(triangles, 0, false);
    }
}
