using System;
using System.Buffers.Binary;
using System.IO;
using Tesselune.Engine;

namespace CrossPromo.Views;

/// <summary>
/// The creatives' video player. This desktop build decodes no video: it shows a poster panel and runs a progress
/// bar for the video's length as the file states it, reporting preparation, play and progress like a player.
/// </summary>
public sealed class AdVideoPlayer : Behaviour
{
    /// <summary>Length used when the file states none.</summary>
    public const float DefaultLengthSeconds = 10f;

    /// <summary>The bar scaled along x from 0 to 1 with the progress; optional.</summary>
    public Transform? ProgressBar;

    /// <summary>The picture shown while the player has a video; optional.</summary>
    public SceneObject? OutputImage;

    public bool IsLooping;

    /// <summary>The size the picture was made at, in its parent's units; layouts scale the player from it.</summary>
    public Vector2 NaturalSize;

    [NonSerialized]
    private bool isPlayInvoked;
    [NonSerialized]
    private bool preparing;
    [NonSerialized]
    private float playedSeconds;

    public event Action<AdVideoPlayer>? LoopPointReached;

    public event Action<AdVideoPlayer>? PrepareCompleted;

    public event Action<AdVideoPlayer, string>? ErrorReceived;

    public event Action? VideoPlayStarted;

    public event Action? VideoPlayPaused;

    public event Action? VideoPlayStopped;

    public bool IsPlaying { get; private set; }

    public bool IsReady { get; private set; }

    public bool IsWatched { get; private set; }

    public float LengthSeconds { get; private set; }

    public string? Url { get; private set; }

    public float Progress => IsReady && LengthSeconds > 0f ? Math.Clamp(playedSeconds / LengthSeconds, 0f, 1f) : 0f;

    /// <summary>The length in seconds that an MP4 file's movie header states, or null.</summary>
    public static float? ReadLengthSeconds(string path)
    {
        var bytes = new byte[Math.Min(new FileInfo(path).Length, 1 << 20)];
        using (var stream = File.OpenRead(path))
        {
            stream.ReadExactly(bytes);
        }

        var span = bytes.AsSpan();
        var at = span.IndexOf("mvhd"u8);
        if (at < 0 || at + 32 > span.Length)
        {
            return null;
        }

        var version = span[at + 4];
        var timescale = BinaryPrimitives.ReadUInt32BigEndian(span[(at + (version == 1 ? 24 : 16))..]);
        var duration = version == 1 ? BinaryPrimitives.ReadUInt64BigEndian(span[(at + 28)..]) : BinaryPrimitives.ReadUInt32BigEndian(span[(at + 20)..]);
        return timescale == 0 ? null : (float)((double)duration / timescale);
    }

    public void OpenUrl(string? url)
    {
        Stop();
        CrossPromoDebug.Log(CrossPromoDebug.VideoPlayer, "OpenUrl: " + url);
        Url = url ?? string.Empty;
        IsReady = false;
        IsWatched = false;
        playedSeconds = 0f;
        preparing = true;
    }

    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        if (!IsReady)
        {
            isPlayInvoked = true;
            return;
        }

        isPlayInvoked = false;
        IsWatched = false;
        SetOutputVisible(true);
        IsPlaying = true;
        CrossPromoDebug.Log(CrossPromoDebug.VideoPlayer, "PLAY");
        VideoPlayStarted?.Invoke();
    }

    public void Pause()
    {
        IsPlaying = false;
        CrossPromoDebug.Log(CrossPromoDebug.VideoPlayer, "PAUSE");
        VideoPlayPaused?.Invoke();
    }

    public void Stop()
    {
        isPlayInvoked = false;
        SetOutputVisible(false);
        IsPlaying = false;
        playedSeconds = 0f;
        UpdateBar();
        CrossPromoDebug.Log(CrossPromoDebug.VideoPlayer, "STOP");
        VideoPlayStopped?.Invoke();
    }

    protected override void Update()
    {
        if (preparing)
        {
            preparing = false;
            Prepare();
            return;
        }

        if (!IsPlaying)
        {
            return;
        }

        playedSeconds += Time.deltaTime;
        if (playedSeconds >= LengthSeconds)
        {
            IsWatched = true;
            if (IsLooping)
            {
                playedSeconds -= LengthSeconds;
            }
            else
            {
                playedSeconds = LengthSeconds;
                IsPlaying = false;
            }

            UpdateBar();
            LoopPointReached?.Invoke(this);
            return;
        }

        UpdateBar();
    }

    protected override void OnDestroy()
    {
        Stop();
    }

    private void Prepare()
    {
        var path = Url ?? string.Empty;
        if (path.StartsWith("file://", StringComparison.Ordinal))
        {
            path = path["file://".Length..];
        }

        // A missing file is an error to report, never something to open.
        if (path.Length == 0 || !File.Exists(path))
        {
            OnError("No video file.");
            return;
        }

        LengthSeconds = ReadLengthSeconds(path) is > 0f and var length ? length : DefaultLengthSeconds;
        IsReady = true;
        CrossPromoDebug.Log(CrossPromoDebug.VideoPlayer, "OnVideoPrepareCompleted: resolution 0x0");
        if (isPlayInvoked)
        {
            Play();
        }

        PrepareCompleted?.Invoke(this);
    }

    private void OnError(string message)
    {
        CrossPromoDebug.Log(CrossPromoDebug.VideoPlayer, "OnErrorReceived: " + message);
        Stop();
        ErrorReceived?.Invoke(this, message);
    }

    private void SetOutputVisible(bool visible)
    {
        OutputImage?.SetActive(visible);
    }

    private void UpdateBar()
    {
        if (ProgressBar != null)
        {
            var scale = ProgressBar.localScale;
            ProgressBar.localScale = new Vector3(Progress, scale.y, scale.z);
        }
    }
}
