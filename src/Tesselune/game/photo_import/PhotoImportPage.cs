/*
 * Turns a camera image or a picked photo into a mesh preview, and moves between the states
 * NotInited, Camera, Gallery and Captured. Init wires the controls once, whichever entry point
 * runs first. After that the buttons, the slider and the camera's events change _state, and Update
 * drives the generation cycle: it wakes the background job, polls it on later frames and applies
 * its output. StopCamera does not cut a run short; it only raises a flag that Update reads when
 * the run finishes. Code that assigns _state directly skips SetState, so it has to start or stop
 * the camera itself.
 */
using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Permissions;
using Tesselune.Shell.Screens;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// The gallery's import page: a live low-poly preview of the camera or of a picked photo, recomputed on a
/// background job, a level slider, and the capture button that stores the preview as a new artwork and plays it.
/// </summary>
public partial class PhotoImportPage : Behaviour
{
    public const string TAG = nameof(PhotoImportPage);
    public const float PREVIEW_SIZE = 1082f;
    public const string FILLED = "_Filled";
    public const string NUMBER_OF_POLYGONS = "_NumberOfPolygons";

    /// <summary>Shown where the preview would be when the device has no camera.</summary>
    public const string NO_CAMERA_TEXT = "No camera found.";

    /// <summary>Seconds the capture's tick takes to pop in.</summary>
    public const float OK_POP_TIME = 0.25f;

    /// <summary>
    /// These references are filled in by PhotoImportPageScene.Build after the component is added,
    /// so they are still null while it is being created. Init leaves out the wiring of a control
    /// that is null.
    /// </summary>
    public SceneObject? cameraInitWaiter;
    public SceneObject? cameraLabelNotPermitted;
    public SceneObject? cameraLabelNoDevice;
    public MeshRenderer? PuzzleViewRender;
    public MeshFilter? PuzzleViewFilter;
    public DeviceCameraControl? CameraControl;
    public Transform? ButtonsRoot;
    public Button? FromGalleryButton;
    public Button? SwitchCameraButton;
    public Button? CaptureButton;
    public SceneObject? OkLabel;
    public Transform? SliderRoot;
    public Slider? LevelSlider;

    private Texture2D? _texture;
    [NonSerialized]
    private Mesh? _mesh;
    [NonSerialized]
    private TriangulationJob? _meshGenJob;
    /// <summary>
    /// True while Update should keep working the job; it is cleared only when a run finishes with
    /// the termination flag set.
    /// </summary>
    private bool _generationActive;
    /// <summary>
    /// True between waking the job and collecting its result, so that Update polls the job instead
    /// of waking it again.
    /// </summary>
    private bool _waitingForJob;
    /// <summary>
    /// Read only when a run finishes: the run in progress still completes and shows its output,
    /// then the cycle ends.
    /// </summary>
    private bool _termimnateGenerationCycle;
    /// <summary>
    /// Makes Update drop the output of a finished run, while the cycle's flags still move on as
    /// usual.
    /// </summary>
    private bool _terminateJob;
    [NonSerialized]
    private CameraPermissionManager? _cameraPermission;
    private StateType _state = StateType.NotInited;
    /// <summary>
    /// While this is set Update does nothing, so even a finished run stays uncollected until the
    /// permission question is settled.
    /// </summary>
    private bool _isWaitingPermission;
    private bool _started;
    private Color32[] _inputPixels = Array.Empty<Color32>();

    /// <summary>Raised when the capture button starts gameplay.</summary>
    public event EventHandler? Captured;

    public StateType State
    {
        get => _state;
        set => SetState(value, false);
    }

    public bool IsWaitingPermission => _isWaitingPermission;

    public bool GenerationActive => _generationActive;

    public bool WaitingForJob => _waitingForJob;

    public Mesh? PreviewMesh => _mesh;

    public Texture2D? Picture => _texture;

    internal TriangulationJob? Job => _meshGenJob;

    /// <summary>
    /// Assigning the current value does nothing unless force is set, which repeats the camera
    /// request or stop. The state is stored before either call, so both already see the new value.
    /// Every value except Camera stops the camera.
    /// </summary>
    public void SetState(StateType value, bool force)
    {
        if (value == _state && !force)
        {
            return;
        }

        _state = value;
        if (value == StateType.Camera)
        {
            RequestCameraPermission();
        }
        else
        {
            StopCamera();
        }
    }

    /// <summary>Asks for the camera; the gallery calls it when this page has been switched in.</summary>
    public void TryStartCamera()
    {
        // The gallery may call this before Start has run, and a pending pick needs the page wired
        // as well.
        Init();
        if (TakePendingPick())
        {
            return;
        }

        RequestCameraPermission();
    }

    /// <summary>Ends the generation cycle after its run and stops the camera; the gallery calls it when another page shows.</summary>
    public void StopCamera()
    {
        _termimnateGenerationCycle = true;
        CameraControl?.StopPlaying();
    }

    protected override void Start()
    {
        Init();
    }

    protected override void Update()
    {
        if (_isWaitingPermission || !_generationActive || _meshGenJob == null)
        {
            return;
        }

        // When Shot returns false the whole frame is skipped: no run is woken and a finished one
        // waits for a later frame.
        if (!Shot())
        {
            return;
        }

        if (!_waitingForJob)
        {
            WakeJob(_meshGenJob);
            return;
        }

        if (_meshGenJob.IsDone)
        {
            _waitingForJob = false;
            if (!_terminateJob)
            {
                ApplyOutput(_meshGenJob);
            }

            if (_termimnateGenerationCycle)
            {
                _generationActive = false;
            }
            else
            {
                // Outside the camera state the cycle winds down by itself. In Captured with the
                // flag clear, the first finished run sets the flag here and the second one clears
                // _generationActive; in Camera the flag stays clear and the cycle goes on.
                _termimnateGenerationCycle = _state != StateType.Camera;
            }
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || Gallery.Gallery.CurrentPage != Gallery.GalleryPage.Import)
        {
            return;
        }

        EngineLog.Info(TAG, $"PhotoImportPage: OnApplicationFocus: waiting for permission {_isWaitingPermission}");
        // The player may have granted the permission outside the game, so regaining focus asks
        // again. An open dialog holds this back, and a missing dialog manager counts as no open
        // dialogs.
        if (_isWaitingPermission && (DialogManager.Instance?.TotalDialogs ?? 0) == 0)
        {
            RequestCameraPermission();
        }
    }

    protected override void OnDestroy()
    {
        // The job is disposed and then cleared, because Update takes null as nothing to do.
        _meshGenJob?.Dispose();
        _meshGenJob = null;
        _cameraPermission?.Release();
        _cameraPermission = null;
        if (DialogManager.Registered is { } dialogs)
        {
            // The event would otherwise keep a reference to the destroyed page and go on calling
            // it.
            dialogs.OnDialogCloseEvent -= OnDialogClosed;
        }
    }

    // Creation and start in one: the references are set on the scene after the component is added.
    private void Init()
    {
        // Start, TryStartCamera and PickFile all come through here. A second pass would subscribe
        // every handler twice and add the notch offsets again.
        if (_started)
        {
            return;
        }

        _started = true;
        Platform.Gallery.ImagePicker.ListPresenter ??= new PicturePickerDialog.Presenter();
        PuzzleViewRender?.sharedMaterial?.SetFloat(FILLED, 1f);
        if (LevelSlider != null)
        {
            // The stored level is set before subscribing, so restoring it does not pass through
            // OnSliderChanged.
            LevelSlider.Value = Player.Instance.ImportLevel;
            LevelSlider.ValueChanged += OnSliderChanged;
        }

        if (CameraControl != null)
        {
            CameraControl.TextureReady += OnTextureReady;
        }

        if (DisplayNotch.IsExist)
        {
            if (ButtonsRoot != null)
            {
                // The offsets are relative to the scene's layout: with a notch the buttons go from
                // y -560 to -660 and the slider from -350 to -400.
                ButtonsRoot.localPosition += new Vector3(0f, -100f, 0f);
            }

            if (SliderRoot != null)
            {
                SliderRoot.localPosition += new Vector3(0f, -50f, 0f);
            }
        }

        ShowWaiter(true);
        if (FromGalleryButton != null)
        {
            FromGalleryButton.OnPressed += (_, _) => OnGalleryButton();
        }

        if (SwitchCameraButton != null)
        {
            SwitchCameraButton.OnPressed += (_, _) => OnSwitchButton();
        }

        if (CaptureButton != null)
        {
            CaptureButton.OnPressed += (_, _) => OnCaptureButton();
        }
    }

    private void OnSliderChanged(float value)
    {
        Player.Instance.ImportLevel = value;
        // A still picture's cycle ends by itself, so a new level needs a new request; in the
        // camera state the cycle is still running.
        if (_state == StateType.Captured)
        {
            RequestGeneration();
        }
    }

    private void OnTextureReady(Platform.WebCam.WebCamTexture texture)
    {
        // A camera texture that arrives in any other state brings the page back to the live
        // camera.
        if (_state != StateType.Camera)
        {
            _state = StateType.Camera;
            RequestCameraPermission();
        }
    }

    private void OnSwitchButton()
    {
        // Only a live camera switches device; from a still picture the first press just returns to
        // the camera.
        if (_state == StateType.Camera)
        {
            CameraControl?.SwitchCamDevice();
        }
        else
        {
            _state = StateType.Camera;
            RequestCameraPermission();
        }

        Haptic.DoLight();
    }

    private void OnCaptureButton()
    {
        Haptic.DoHeavy();
        // Before any camera or photo there is nothing to capture, so the press asks for the camera
        // instead.
        if (_state == StateType.NotInited)
        {
            RequestCameraPermission();
            return;
        }

        if (_state != StateType.Captured)
        {
            _state = StateType.Captured;
            StopCamera();
        }

        // Listeners are told before StartGame runs, so they hear of the capture even when it
        // returns false and the tick is hidden again.
        Captured?.Invoke(this, EventArgs.Empty);
        ShowOkLabel();
        if (!StartGame())
        {
            OkLabel?.SetActive(false);
        }
    }

    // The tick pops in over the frozen preview and stays while the page slides away.
    private void ShowOkLabel()
    {
        if (OkLabel == null)
        {
            return;
        }

        OkLabel.SetActive(true);
        var node = OkLabel.transform;
        // A pop still running from an earlier press would go on changing the scale that is reset
        // next.
        node.StopAllTweens();
        node.localScale = new Vector3(0.4f, 0.4f, 1f);
        node.RunTween(new EaseBackOut(new ScaleTo(Vector3.one, OK_POP_TIME)));
    }

    // The waiting indicator, the refusal label and the no-camera label share the preview's place: one at a time.
    private void ShowWaiter(bool waiting, bool refused = false, bool noDevice = false)
    {
        cameraInitWaiter?.SetActive(waiting);
        cameraLabelNotPermitted?.SetActive(refused);
        cameraLabelNoDevice?.SetActive(noDevice);
    }
}
