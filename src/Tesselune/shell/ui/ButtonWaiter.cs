using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;

namespace Tesselune.Shell.UI;

/// <summary>A row of dots running one after another along the x axis: something is under way.</summary>
public class ButtonWaiter : Behaviour
{
    public List<AtlasSprite> Dots = new();

    /// <summary>Maps a dot's cycle fraction (0..1) to its travel fraction.</summary>
    public Func<float, float> Curve = static f => f;

    /// <summary>Seconds between the starts of two dots.</summary>
    public float Delay = 0.2f;

    /// <summary>Travel distance of a dot along its local x axis.</summary>
    public float Width = 200f;

    /// <summary>Seconds of one dot's cycle.</summary>
    public float AnimationTime = 1f;

    /// <summary>Degrees about z a dot turns over one cycle; 0 for none.</summary>
    public float Rotation;

    private float[] _timers = Array.Empty<float>();
    private float _halfWidth;
    private int _idx;
    private float _delay;

    public int Layer
    {
        get => sceneObject.layer;
        set
        {
            sceneObject.layer = value;
            foreach (var dot in Dots)
            {
                dot.sceneObject.layer = value;
            }
        }
    }

    protected override void Start()
    {
        _halfWidth = Width / 2f;
        _timers = new float[Dots.Count];
        _idx = 0;
        _delay = 0f;
        foreach (var dot in Dots)
        {
            dot.transform.localPosition = new Vector3(-_halfWidth, 0f, 0f);
            dot.transform.localRotation = Quaternion.identity;
            dot.Color = WithOpacity(dot.Color, 0f);
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        while (_idx < Dots.Count)
        {
            _delay -= dt;
            if (_delay > 0f)
            {
                break;
            }

            _delay += Delay;
            _idx++;
            // Further dots wait for the next frame's time step.
            dt = 0f;
        }

        for (var i = 0; i < _idx && i < _timers.Length; i++)
        {
            _timers[i] += Time.deltaTime;
            var p = Curve(_timers[i] / AnimationTime);
            var dot = Dots[i];
            dot.transform.localPosition = new Vector3(Mathf.Lerp(-_halfWidth, _halfWidth, p), 0f, 0f);
            float opacity;
            float angle;
            if (p <= 0.5f)
            {
                var q = 2f * p;
                opacity = Mathf.Lerp(0f, 1f, q);
                angle = Mathf.Lerp(0f, Rotation / 2f, q);
            }
            else
            {
                var q = 2f * (p - 0.5f);
                opacity = Mathf.Lerp(1f, 0f, q);
                angle = Mathf.Lerp(Rotation / 2f, Rotation, q);
            }

            dot.Color = WithOpacity(dot.Color, opacity);
            if (Rotation != 0f)
            {
                dot.transform.localRotation = Quaternion.Euler(0f, 0f, angle);
            }

            while (AnimationTime > 0f && _timers[i] >= AnimationTime)
            {
                _timers[i] -= AnimationTime;
            }
        }
    }

    private static Color WithOpacity(Color color, float opacity) => new(color.r, color.g, color.b, opacity);
}
