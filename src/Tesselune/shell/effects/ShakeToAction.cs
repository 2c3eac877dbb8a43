/*
 * Compares the device's acceleration with a slowly following average and raises Shaked when the
 * two differ enough. Start prepares the squared threshold and the filter, Update does the test,
 * and _shaked blocks further reports until enough calm time has passed. The single instance is
 * created through Instance and forgotten on reset or destruction.
 */
using System;
using Tesselune.Engine;

namespace Tesselune.Shell.Effects;

/// <summary>Detects a shake of the device: a jolt well past the low-passed acceleration, reported once per shake.</summary>
public class ShakeToAction : Behaviour
{
    public float PauseTime = 2f;

    private static ShakeToAction? _instance;

    private float _shakingTime;
    private bool _shaked;
    private float _accelerometerUpdateInterval = 1f / 60f;
    private float _lowPassKernelWidthInSeconds = 1f;

    // In units of gravity; squared at start so the test compares squared lengths.
    private float _shakeDetectionThreshold = 2f;
    private float _lowPassFilterFactor;
    private Vector3 _lowPassValue;

    static ShakeToAction()
    {
        ResetRegistry.Register(nameof(ShakeToAction), static () => _instance = null);
    }

    public event EventHandler? Shaked;

    /// <summary>The one detector, made on first use, kept across scene loads in the core object's scene.</summary>
    public static ShakeToAction Instance
    {
        get
        {
            if (_instance == null)
            {
                var node = new SceneObject(nameof(ShakeToAction));
                _instance = node.AddComponent<ShakeToAction>();
                DontDestroyOnLoad(node);
                if (Game.Instance != null)
                {
                    SceneRegistry.MoveObjectToScene(node, Game.Instance.sceneObject.scene);
                }
            }

            return _instance;
        }
    }

    protected override void Start()
    {
        _shakeDetectionThreshold *= _shakeDetectionThreshold;
        // With the initial values this is (1/60) / 1, about 0.017: each sampled frame moves the
        // average by about 1.7% of its distance to the reading, so a jolt stands out while a slow
        // tilt is absorbed.
        _lowPassFilterFactor = _accelerometerUpdateInterval / _lowPassKernelWidthInSeconds;
        _lowPassValue = Input.acceleration;
    }

    protected override void Update()
    {
        // Without a subscriber nothing is sampled, so the average and the calm time both stand
        // still.
        if (Shaked == null)
        {
            return;
        }

        var a = Input.acceleration;
        _lowPassValue += (a - _lowPassValue) * Mathf.Clamp01(_lowPassFilterFactor);
        var delta = a - _lowPassValue;
        if (delta.sqrMagnitude >= _shakeDetectionThreshold)
        {
            if (!_shaked)
            {
                _shakingTime = 0f;
                _shaked = true;
                Shaked.Invoke(this, EventArgs.Empty);
            }

            return;
        }

        // Calm frames alone are counted, and a further jolt pauses the count without restarting
        // it: with a PauseTime of 2, one calm second, a jolt and another calm second allow the
        // next report.
        _shakingTime += Time.deltaTime;
        if (_shakingTime >= PauseTime)
        {
            _shaked = false;
        }
    }

    protected override void OnDestroy()
    {
        // Destroying a second detector must not clear the reference to the registered one.
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
