/*
 * Runs a selected state whose only visible effect here is one shader value, moved between 0 and 1.
 * Setting Selected to a new value stops the running routines and starts Select or Deselect, which
 * write that value once a frame through Material. Material copies the renderer's shared material
 * on first use, so the fade touches this button alone, and OnDestroy destroys that copy.
 */
using System;
using System.Collections;
using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>A scale button with a selected state that its shader fills in and out over a quarter of a second.</summary>
public class SelectScaleButton : ScaleButton
{
    public const string POLYGON_COUNT = "_NumberOfPolygons";
    public const string FILLED = "_Filled";

    private MeshRenderer? _renderer;
    private MeshFilter? _filter;
    [NonSerialized]
    private Material? _material;
    private bool _selected;

    public bool Selected
    {
        get => _selected;
        set
        {
            // Setting the value it already has does nothing, so a fade under way is not restarted.
            if (_selected != value)
            {
                // Both fades write the same shader value, so the old one has to end before the new
                // one starts.
                StopAllRoutines();
                StartRoutine(value ? Select() : Deselect());
            }

            _selected = value;
        }
    }

    /// <summary>The button's own copy of its renderer's material, made on first use.</summary>
    public Material? Material
    {
        get
        {
            if (_material == null)
            {
                _renderer ??= GetComponent<MeshRenderer>();
                _filter ??= GetComponent<MeshFilter>();
                // Without a renderer or a source material the getter returns null and caches
                // nothing, so a later call tries again; the fades skip their write meanwhile.
                var source = _renderer?.sharedMaterial;
                if (source == null)
                {
                    return null;
                }

                _material = new Material(source);
                // The array holds three indices per triangle, so a quad with 6 indices gives 2;
                // without a mesh the count is 0.
                var triangles = _filter?.sharedMesh?.triangles.Length ?? 0;
                _material.SetFloat(POLYGON_COUNT, triangles / 3);
                _material.SetFloat(FILLED, 0f);
                _renderer!.sharedMaterial = _material;
            }

            return _material;
        }
    }

    protected override void OnDestroy()
    {
        if (_material != null)
        {
            Destroy(_material);
        }
    }

    private IEnumerator Select()
    {
        var t = 0f;
        while (true)
        {
            // At 4 per second the range of 1 takes 0.25 s. With frames of 0.1 s, t runs 0.4, 0.8,
            // 1.2: the write precedes the end test, so the last value can pass 1.
            t += 4f * Time.deltaTime;
            Material?.SetFloat(FILLED, t);
            if (t >= 1f)
            {
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator Deselect()
    {
        // Starts from full whatever the shader shows, so deselecting halfway through a fill jumps
        // to 1 first.
        var t = 1f;
        while (true)
        {
            t -= 4f * Time.deltaTime;
            Material?.SetFloat(FILLED, t);
            if (t <= 0f)
            {
                yield break;
            }

            yield return null;
        }
    }
}
