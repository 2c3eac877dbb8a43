/*
 * Shows a puzzle wireframe mesh and rewrites the texture coordinates of its number digits in
 * place. Init takes the mesh, polygons and font manager. Later calls find each digit by walking
 * the polygons in that same order, so the array must match the order in which the builder added
 * them. While numbers are shown, a rebuild of the font texture triggers another rewrite; hiding
 * the numbers or destroying the view ends that subscription. Colour and line width are applied
 * separately, to the whole mesh and to the material.
 */
using System;
using System.Collections.Generic;
using Strata.Geometry;
using Tesselune.Engine;

namespace Tesselune.Puzzle;

/// <summary>
/// Shows the puzzle's wireframe mesh: per polygon its outline (6 vertices, unless without frame), then 4
/// vertices per digit of its number. Keeps the digits' atlas uvs current while the numbers are shown.
/// </summary>
public class WireframeView : Behaviour
{
    public const string MATERIAL = "Materials/Wireframe";
    public const string SHADER = "Puzzle/Wireframe";
    public const string LINE_WIDTH_PARAMETER = "_LineWidth";
    private const int OUTLINE_VERTICES = 6;

    /// <summary>
    /// One material object serves every view that has none of its own, so a line width or main
    /// texture set through one such view shows in the others too.
    /// </summary>
    private static Material? _cachedDefaultMaterial;

    private MeshFilter? _meshFilter;
    private MeshRenderer? _meshRenderer;
    [NonSerialized]
    private Material? _material;
    private float _lineWidth = 1f;
    private NumbersFontManager? _fontManager;
    private PolygonData[] _data = Array.Empty<PolygonData>();
    private bool _withoutFrame;
    private bool _subscribed;
    private readonly List<Vector2> _uvs = new();

    static WireframeView()
    {
        // Only the static cache is dropped here; a view that has already read its material keeps
        // its own reference in _material.
        EngineLoop.Resetting += () => _cachedDefaultMaterial = null;
    }

    public float LineWidth
    {
        get => _lineWidth;
        set
        {
            _lineWidth = value;
            // Reading the property creates the default material if none exists yet, so the width
            // can be set before Init or Start.
            Material?.SetFloat(LINE_WIDTH_PARAMETER, value);
        }
    }

    /// <summary>The view's material, the shared default when none was set.</summary>
    public Material? Material
    {
        get => _material ??= _cachedDefaultMaterial ??= PuzzleMaterials.Instance(MATERIAL, SHADER);
        // Only the field changes here: the renderer receives the material in Init or Start. After
        // null, the next read falls back to the shared default.
        set => _material = value;
    }

    public MeshFilter? MeshFilter => _meshFilter ??= GetComponent<MeshFilter>();

    public MeshRenderer? MeshRenderer => _meshRenderer ??= GetComponent<MeshRenderer>();

    /// <summary>Takes the builder's mesh and the polygons in the order their outlines and numbers were added.</summary>
    public void Init(WireframeMeshBuilder builder, NumbersFontManager? fontManager, PolygonData[] data, bool withoutFrame)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _fontManager = fontManager;
        _data = data ?? Array.Empty<PolygonData>();
        _withoutFrame = withoutFrame;
        if (MeshFilter is { } filter)
        {
            filter.sharedMesh = builder.BuildMesh();
        }

        if (MeshRenderer is { } renderer)
        {
            renderer.sharedMaterial = Material;
        }

        if (builder.NumbersFont is { } font && Material is { } material)
        {
            material.mainTexture = font.GetTexture(NumbersFontManager.FONT_SIZE);
        }

        if (builder.HaveNumbers)
        {
            ShowNumbers();
        }
    }

    /// <summary>Moves every digit's uvs to the lowest float, which the material draws as nothing.</summary>
    public void HideNumbers()
    {
        Unsubscribe();
        WriteDigitUvs(hidden: true);
    }

    public void ShowNumbers()
    {
        // Dropping any earlier subscription first keeps repeated calls from adding the handler
        // twice.
        Unsubscribe();
        if (_fontManager is not null)
        {
            _fontManager.FontTextureRebuilt += RefreshNumbers;
            _subscribed = true;
        }

        WriteDigitUvs(hidden: false);
    }

    /// <summary>Gives every vertex of the wireframe this colour.</summary>
    public void SetColor(Color color)
    {
        if (MeshFilter?.sharedMesh is not { } mesh)
        {
            return;
        }

        // Sized by the mesh's own vertex count, so outlines and digits are recoloured alike.
        var colors = new Color[mesh.vertexCount];
        colors.AsSpan().Fill(color);
        mesh.colors = colors;
    }

    protected override void Start()
    {
        if (MeshRenderer is { } renderer)
        {
            renderer.sharedMaterial = Material;
        }

        Material?.SetFloat(LINE_WIDTH_PARAMETER, _lineWidth);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void RefreshNumbers() => WriteDigitUvs(hidden: false);

    private void Unsubscribe()
    {
        if (_subscribed && _fontManager is not null)
        {
            _fontManager.FontTextureRebuilt -= RefreshNumbers;
        }

        _subscribed = false;
    }

    private void WriteDigitUvs(bool hidden)
    {
        if (MeshFilter?.sharedMesh is not { } mesh)
        {
            return;
        }

        _uvs.Clear();
        mesh.GetUVs(0, _uvs);
        var lowest = new Vector2(float.MinValue, float.MinValue);
        // Twelve characters are enough for any 32-bit integer, as -2147483648 takes eleven.
        Span<char> text = stackalloc char[12];
        // Index of the current polygon's first vertex. With frames, a first polygon numbered 12
        // has its outline at 0 to 5, its digits at 6 to 9 and 10 to 13, and the next polygon
        // starts at 14.
        var index = 0;
        foreach (var polygon in _data)
        {
            if (!_withoutFrame)
            {
                index += OUTLINE_VERTICES;
            }

            polygon.Idx.TryFormat(text, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
            for (var j = 0; j < length; j++)
            {
                var at = index + (4 * j);
                // Stops before a digit whose four vertices are not all in the list. The index only
                // grows, so later polygons fail the same test and nothing is written out of range.
                if (at + 3 >= _uvs.Count)
                {
                    break;
                }

                // Hiding needs no font. Showing without a font manager leaves the existing
                // coordinates untouched.
                if (hidden || _fontManager is null)
                {
                    if (hidden)
                    {
                        _uvs[at] = lowest;
                        _uvs[at + 1] = lowest;
                        _uvs[at + 2] = lowest;
                        _uvs[at + 3] = lowest;
                    }

                    continue;
                }

                var glyph = _fontManager.GetInfo(text[j]);
                // The corners run from top left through top right and bottom right to bottom left;
                // this must match the order of the digit's vertices in the mesh.
                _uvs[at] = glyph.uvTopLeft;
                _uvs[at + 1] = glyph.uvTopRight;
                _uvs[at + 2] = glyph.uvBottomRight;
                _uvs[at + 3] = glyph.uvBottomLeft;
            }

            index += 4 * length;
        }

        // The edits exist only in the reused list until this call hands them to the mesh.
        mesh.SetUVs(0, _uvs);
    }
}
