/*
 * Takes the webcam from device choice to a square picture. StartPlaying runs the Init routine,
 * which waits for a device, opens it through SetCamDevice and raises TextureReady at the first
 * frame; a camera that already exists is only played again. ShotTo then crops, turns and flips the
 * frame through shared scratch arrays. A non-null _webCam means a device is open, playing or not,
 * while _processInit marks a start still waiting, so StopPlaying deals with both.
 */
using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Platform.WebCam;
using Tween;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// The photo import page's camera: picks a device (remembered in the profile), starts, stops and switches it,
/// and copies the current frame into a square texture, cropped, turned upright and mirrored as the device needs.
/// </summary>
public class DeviceCameraControl : Behaviour
{
    public const string TAG = nameof(DeviceCameraControl);

    [NonSerialized]
    private WebCamTexture? _webCam;
    private bool _processInit;
    [NonSerialized]
    private Routine? _initRoutine;
    private WebCamDevice _currentDevice;
    /// <summary>
    /// Set while the switch animation runs; SwitchCamDevice refuses to change the device until the
    /// callback clears it.
    /// </summary>
    private bool _switchProcess;

    // Scratch arrays of the frame cycle, kept so that no frame makes a new array.
    private Color32[] _frame = Array.Empty<Color32>();
    private Color32[] _square = Array.Empty<Color32>();
    /// <summary>
    /// One scratch array per thread, because Rotate is public and static. An initializer would run
    /// for one thread only, so Rotate checks for null.
    /// </summary>
    [ThreadStatic]
    private static Color32[]? t_turn;

    /// <summary>Raised once per start, when the first frame has arrived.</summary>
    public event Action<WebCamTexture>? TextureReady;

    public bool Inited => _webCam != null;

    public WebCamTexture? WebCam => _webCam;

    public WebCamDevice CurrentDevice => _currentDevice;

    public bool IsStarting => _processInit;

    public int DeviceRotation => _webCam?.videoRotationAngle ?? 0;

    public bool IsFrontFacing => _webCam != null && _currentDevice.isFrontFacing;

    public bool DeviceVerticallyMirrored => _webCam?.videoVerticallyMirrored ?? false;

    public void StartPlaying()
    {
        if (Inited)
        {
            if (!_webCam!.isPlaying)
            {
                _webCam.Play();
            }

            return;
        }

        if (!_processInit)
        {
            _initRoutine = StartRoutine(Init());
        }
    }

    public void StopPlaying()
    {
        // Init can be stopped before or after it has opened the camera, so the playing check below
        // runs in either case.
        if (_processInit)
        {
            StopRoutine(_initRoutine);
            _initRoutine = null;
            _processInit = false;
        }

        if (Inited && _webCam!.isPlaying)
        {
            _webCam.Stop();
        }
    }

    public void SetCamDevice(WebCamDevice device)
    {
        // The old camera is released before the next is opened. Storing the index in the profile
        // is left to the callers.
        DestroyWebCam();
        _webCam = new WebCamTexture(device.name);
        _webCam.Play();
        _currentDevice = device;
    }

    public void SwitchCamDevice()
    {
        if (_webCam == null)
        {
            EngineLog.Error(TAG, "DeviceCameraControl: SwitchCamDevice: webCam is null!");
            return;
        }

        if (_switchProcess)
        {
            EngineLog.Error(TAG, "DeviceCameraControl: SwitchCamDevice: switch process is null!");
            return;
        }

        var devices = WebCamTexture.devices;
        if (devices.Length == 0)
        {
            EngineLog.Error(TAG, "DeviceCameraControl: SwitchCamDevice: devices list is null!");
            return;
        }

        var current = _webCam.deviceName;
        var i = Array.FindIndex(devices, d => d.name == current);
        // Wraps past the last device: of three, index 2 gives 0. A current device no longer listed
        // is found at -1 and also gives 0. With a single listed device of the same name nothing is
        // reopened.
        var next = i + 1 < devices.Length ? i + 1 : 0;
        if (devices[next].name != current)
        {
            SetCamDevice(devices[next]);
            Player.Instance.ActiveCamera = next;
        }
    }

    /// <summary>Copies the current frame into the texture as an upright square; logs and leaves it when the camera is not playing.</summary>
    public void ShotTo(ref Texture2D? texture)
    {
        if (_webCam == null || !_webCam.isPlaying)
        {
            EngineLog.Error(TAG, "DeviceCameraControl: ShotTo: webCam is null!");
            return;
        }

        int width = _webCam.width;
        int height = _webCam.height;
        int s = Math.Min(width, height);
        TexHelper.PrepareTmpTexture(ref texture, s);
        if (_frame.Length != width * height)
        {
            _frame = new Color32[width * height];
        }

        if (_square.Length != s * s)
        {
            _square = new Color32[s * s];
        }

        _webCam.GetPixels32(_frame);
        CropCentre(_frame, width, height, _square, s);
        // Cropping comes first because the turn and the flips need a square. An angle of 90 gives
        // one quarter turn, 270 three. A flip made before an odd quarter turn would act on the
        // other axis.
        Rotate(_square, DeviceRotation / 90, false);
        if (IsFrontFacing)
        {
            FlipTexture(_square, false);
        }

        if (DeviceVerticallyMirrored)
        {
            FlipTexture(_square, true);
        }

        texture!.SetPixels32(_square);
        texture.Apply();
    }

    /// <summary>
    /// Quarter turns of a square picture in place: with cw false the pixel at (r, c) goes to (N - 1 - c, r),
    /// which turns the picture clockwise as seen (row 0 is the bottom); times is taken modulo 4.
    /// </summary>
    public static void Rotate(Color32[] pixels, int times, bool cw)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        // A C# remainder keeps its sign, hence the added 4: -1 gives 3, which then becomes one
        // pass the other way instead of three.
        times = ((times % 4) + 4) % 4;
        if (times == 0)
        {
            return;
        }

        if (times == 3)
        {
            times = 1;
            cw = !cw;
        }

        int n = (int)Math.Sqrt(pixels.Length);
        if (t_turn == null || t_turn.Length != n * n)
        {
            t_turn = new Color32[n * n];
        }

        for (int pass = 0; pass < times; pass++)
        {
            var turned = t_turn;
            for (int r = 0; r < n; r++)
            {
                int row = r * n;
                for (int c = 0; c < n; c++)
                {
                    // With n = 3 the pixel at (0, 0) goes to index 6 when cw is false and to index
                    // 2 when true. Writing straight into pixels would overwrite values still to be
                    // read.
                    int to = cw ? (c * n) + (n - 1 - r) : ((n - 1 - c) * n) + r;
                    turned[to] = pixels[row + c];
                }
            }

            Array.Copy(turned, pixels, n * n);
        }
    }

    /// <summary>Mirrors a square picture in place: left-right, or top-bottom when vertical.</summary>
    public static void FlipTexture(Color32[] pixels, bool vertical)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        int n = (int)Math.Sqrt(pixels.Length);
        if (vertical)
        {
            // Stops at half the rows, as going on would swap them back; the middle row of an odd n
            // stays.
            for (int r = 0; r < n / 2; r++)
            {
                int top = (n - 1 - r) * n;
                for (int c = 0; c < n; c++)
                {
                    (pixels[(r * n) + c], pixels[top + c]) = (pixels[top + c], pixels[(r * n) + c]);
                }
            }

            return;
        }

        for (int r = 0; r < n; r++)
        {
            Array.Reverse(pixels, r * n, n);
        }
    }

    public void AnimateSwitch()
    {
        _switchProcess = true;
        AnimateSwitch(0f, 0f, 0.23f, () => _switchProcess = false);
    }

    /// <summary>
    /// Narrows the parent to nothing, widens it again and then runs the callback, after startDelay
    /// + hideDelay + twice the duration: 0.46 for the call above. Without a parent the callback
    /// runs at once, so the switch flag is still cleared.
    /// </summary>
    public void AnimateSwitch(float startDelay, float hideDelay, float duration, Action callback)
    {
        var parent = transform.parent;
        if (parent == null)
        {
            callback();
            return;
        }

        parent.StopAllTweens();
        parent.RunTween(new Sequence(
            new Delay(startDelay),
            new EaseSinOut(new ScaleTo(0f, 1f, 1f, duration, Axes.X | Axes.Y)),
            new Delay(hideDelay),
            new EaseSinOut(new ScaleTo(1f, 1f, 1f, duration, Axes.X | Axes.Y)),
            new InvokeAction(callback)));
    }

    protected override void OnDestroy()
    {
        DestroyWebCam();
    }

    private static void CropCentre(Color32[] frame, int width, int height, Color32[] square, int s)
    {
        // A 640 x 480 frame gives s = 480, x0 = 80 and y0 = 0, so row 1 is copied from index 720.
        int x0 = (width - s) / 2;
        int y0 = (height - s) / 2;
        for (int row = 0; row < s; row++)
        {
            Array.Copy(frame, ((y0 + row) * width) + x0, square, row * s, s);
        }
    }

    private IEnumerator Init()
    {
        _processInit = true;
        var devices = WebCamTexture.devices;
        while (devices.Length == 0)
        {
            yield return null;
            devices = WebCamTexture.devices;
        }

        var player = Player.Instance;
        int index = player.ActiveCamera;
        // An index outside the present list is replaced by the first front-facing device, or by 0
        // when there is none.
        if (index < 0 || index >= devices.Length)
        {
            index = 0;
            for (int i = 0; i < devices.Length; i++)
            {
                if (devices[i].isFrontFacing)
                {
                    index = i;
                    break;
                }
            }

            player.ActiveCamera = index;
        }

        SetCamDevice(devices[index]);
        while (!_webCam!.didUpdateThisFrame)
        {
            yield return null;
        }

        // Cleared before the event, so a handler sees the start as finished and can call
        // StopPlaying without stopping this routine.
        _processInit = false;
        _initRoutine = null;
        TextureReady?.Invoke(_webCam);
    }

    private void DestroyWebCam()
    {
        if (_webCam != null)
        {
            _webCam.Dispose();
            _webCam = null;
        }
    }
}
