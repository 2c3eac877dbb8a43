using System;
using Tesselune.Engine;

namespace Tesselune.Platform.WebCam;

/// <summary>
/// A live camera picture. On the desktop it films the pictures of <see cref="FileCamera"/>'s folder, one after
/// another at the camera's frame rate, from the moment it plays; a stop keeps the last frame.
/// </summary>
public sealed class WebCamTexture : IDisposable
{
    private FileCamera.Frames? _frames;
    private double _playedSeconds;
    private double _playStartedAt;
    private long _tick = -1;
    private int _syncedFrame = -1;
    private bool _updated;

    public WebCamTexture(string deviceName, int requestedWidth = 0, int requestedHeight = 0, int requestedFPS = 0)
    {
        this.deviceName = deviceName ?? string.Empty;
        _ = requestedWidth;
        _ = requestedHeight;
        _ = requestedFPS;
    }

    /// <summary>The cameras of the device.</summary>
    public static WebCamDevice[] devices => FileCamera.devices;

    public string deviceName { get; }

    public bool isPlaying { get; private set; }

    public bool isDestroyed { get; private set; }

    /// <summary>Whether a new frame arrived during the current frame of the game.</summary>
    public bool didUpdateThisFrame
    {
        get
        {
            Sync();
            return _updated;
        }
    }

    /// <summary>The frame's size: 16 x 16 until the camera has played.</summary>
    public int width => _frames is { Count: > 0 } frames ? frames.Width : 16;

    public int height => _frames is { Count: > 0 } frames ? frames.Height : 16;

    public int videoRotationAngle => FileCamera.VideoRotationAngle;

    public bool videoVerticallyMirrored => FileCamera.VideoVerticallyMirrored;

    public void Play()
    {
        if (isPlaying || isDestroyed)
        {
            return;
        }

        _frames = FileCamera.LoadFrames();
        if (_frames.Count == 0 || Array.FindIndex(FileCamera.devices, d => d.name == deviceName) < 0)
        {
            EngineLog.Error("WebCamTexture", "Could not start the camera \"" + deviceName + "\"");
            return;
        }

        isPlaying = true;
        _playStartedAt = Time.unscaledTimeAsDouble;
        _syncedFrame = -1;
    }

    public void Stop()
    {
        if (!isPlaying)
        {
            return;
        }

        Sync();
        _playedSeconds += Time.unscaledTimeAsDouble - _playStartedAt;
        isPlaying = false;
        _updated = false;
    }

    /// <summary>The current frame; a new array each call.</summary>
    public Color32[] GetPixels32()
    {
        var colors = new Color32[width * height];
        return GetPixels32(colors);
    }

    /// <summary>The current frame copied into the given array, which must hold width x height pixels.</summary>
    public Color32[] GetPixels32(Color32[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != width * height)
        {
            throw new ArgumentException($"The camera gives {width} x {height} pixels, not {colors.Length}.", nameof(colors));
        }

        Sync();
        if (_frames is { Count: > 0 } frames && _tick >= 0)
        {
            Array.Copy(frames[(int)(_tick % frames.Count)], colors, colors.Length);
        }

        return colors;
    }

    public void Dispose()
    {
        Stop();
        isDestroyed = true;
    }

    // The frame shown follows the time played; the first frame arrives at once.
    private void Sync()
    {
        if (!isPlaying || _syncedFrame == Time.frameCount)
        {
            if (!isPlaying)
            {
                _updated = false;
            }

            return;
        }

        _syncedFrame = Time.frameCount;
        var played = _playedSeconds + (Time.unscaledTimeAsDouble - _playStartedAt);
        var rate = FileCamera.FrameRate > 0f ? FileCamera.FrameRate : FileCamera.DEFAULT_FRAME_RATE;
        var tick = Math.Max((long)(played * rate), _tick < 0 ? 0 : _tick);
        _updated = tick != _tick;
        _tick = tick;
    }
}
