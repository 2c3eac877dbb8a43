using System;
using System.IO;
using System.Runtime.InteropServices;
using Xunit;
using static Tesselune.Engine.Desktop.Tests.RenderScenes;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>
/// Which frames the window draws: a still picture once (and once a second), anything that moves every frame, and
/// every frame the same picture as a full draw would give (the check mode draws each one again in full and compares).
/// </summary>
[Collection("Engine")]
public sealed class RedrawTests : IDisposable
{
    private const int FRAMES = 40;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tesselune-redraw-data-" + Guid.NewGuid().ToString("N"));

    public RedrawTests()
    {
        EngineLoop.Reset();
        Application.persistentDataPath = _data;
    }

    public enum Motion
    {
        Moved,
        Recoloured,
        Rebuilt,
        Particles,
        DrawnByHand,
    }

    public enum Change
    {
        SmallMove,
        Jump,
        LargeMove,
        CameraPan,
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    [DisplayFact]
    public void AStillPictureIsDrawnOnceAndEveryFrameStillShowsIt()
    {
        var report = Run("Still", () => AddQuad("Quad", Vector2.zero, 1f, new Color32(200, 40, 40, 255), VertexColours(), 0, 0));

        Assert.Equal(FRAMES, report.Frames);
        Assert.Equal(FRAMES, report.Checked);
        Assert.Equal(0, report.Differed);

        // The first frame, and at most a few of the once-a-second draws on a slow machine.
        Assert.InRange(report.Drawn, 1, 1 + (int)(FRAMES / (DesktopRunOptions.DEFAULT_FRAME_RATE * DesktopWindow.MAX_UNDRAWN_SECONDS)) + 2);
    }

    [DisplayTheory]
    [InlineData(Motion.Moved)]
    [InlineData(Motion.Recoloured)]
    [InlineData(Motion.Rebuilt)]
    [InlineData(Motion.Particles)]
    [InlineData(Motion.DrawnByHand)]
    public void WhatChangesEveryFrameIsDrawnEveryFrame(Motion motion)
    {
        var report = Run(motion.ToString(), () =>
        {
            var quad = AddQuad("Quad", new Vector2(-2f, 0f), 1f, new Color32(40, 200, 40, 255), VertexColours(), 0, 0);
            var mover = quad.AddComponent<Mover>();
            mover.Motion = motion;
            if (motion == Motion.Particles)
            {
                AddParticles(quad);
            }

            if (motion == Motion.DrawnByHand)
            {
                mover.Target = ShowTarget();
            }
        });

        Assert.Equal(0, report.Differed);
        Assert.Equal(report.Frames, report.Drawn);
    }

    // Whether drawn in part or in full, every frame must equal the frame drawn again in full: a quad that jumped
    // away leaves nothing at its old place, and the quad under it shows there again.
    [DisplayTheory]
    [InlineData(Change.SmallMove, true)]
    [InlineData(Change.Jump, true)]
    [InlineData(Change.LargeMove, false)]  // most of the screen changes
    [InlineData(Change.CameraPan, false)]  // every draw moves on screen
    public void AFrameIsDrawnOnlyWhereItChangedWhileThatIsASmallPartOfTheScreen(Change change, bool inPart)
    {
        var report = Run(change.ToString(), () =>
        {
            // A draw whose place cannot be told (its stage's ring width is not the material's) is drawn in every region.
            AddQuad("Under", new Vector2(-1.5f, 0f), 1f, new Color32(40, 40, 200, 255), new Material(Shader.Find("Geometry/Polygon")!), 0, 0);
            var half = change == Change.LargeMove ? 5f : 0.5f;
            AddQuad("Changing", new Vector2(-1.5f, 0f), half, new Color32(200, 200, 40, 255), VertexColours(), 1, 0).AddComponent<Changer>().Change = change;
        });

        Assert.Equal(0, report.Differed);
        if (!inPart)
        {
            Assert.Equal(0, report.DrawnInPart);
        }
        else if (change == Change.SmallMove)
        {
            // All but the first frame and the once-a-second full ones, of which a loaded machine sees more.
            Assert.InRange(report.DrawnInPart, report.Frames / 2, report.Frames - 1);
        }
        else
        {
            // Three jumps: to the right, back onto the quad under it, away again.
            Assert.InRange(report.DrawnInPart, 2, 3);
        }
    }

    [DisplayFact]
    public void InputFromAnywhereDrawsTheNextFrame()
    {
        var report = Run("Touched", () =>
        {
            AddQuad("Quad", Vector2.zero, 1f, new Color32(40, 40, 200, 255), VertexColours(), 0, 0).AddComponent<Toucher>();
        });

        // Every fifth frame a touch moves: that frame's successor is drawn even though the picture stays.
        Assert.InRange(report.Drawn, (FRAMES / Toucher.EVERY) - 1, FRAMES / 2);
        Assert.Equal(0, report.Differed);
    }

    [DisplayFact]
    public void AWindowUncoveredByAnotherIsToldToDrawAgain()
    {
        Coverer.Exposed = null;
        var report = Run("Covered", () =>
        {
            AddQuad("Quad", Vector2.zero, 1f, new Color32(90, 90, 90, 255), VertexColours(), 0, 0).AddComponent<Coverer>();
        }, frames: 600);

        Assert.True(Coverer.Exposed == true, "no exposure was reported after another window covered the game's and went away");
        Assert.Equal(0, report.Differed);
    }

    private static RedrawReport Run(string scene, Action build, int frames = FRAMES)
    {
        RedrawReport? result = null;
        SceneRegistry.Register(scene, () =>
        {
            AddCamera("Main", 0f, -1, CameraClearFlags.SolidColor, Color.black);
            build();
        });
        var code = DesktopHost.Run(
            new DesktopRunOptions { Frames = frames, Title = scene + " redraw test", Redraw = RedrawMode.Check, RedrawReported = r => result = r },
            () => SceneRegistry.LoadSceneAsync(scene),
            TextWriter.Null);
        Assert.Equal(0, code);
        return result ?? throw new InvalidOperationException("The run reported nothing.");
    }

    private static Material VertexColours() => new(Shader.Find("Unlit/VertexColor")!);

    private static void AddParticles(SceneObject owner)
    {
        var node = new SceneObject("Particles");
        node.transform.SetParent(owner.transform, false);
        var system = node.AddComponent<ParticleSystem>();
        var main = system.main;
        main.startLifetime = new ParticleSystem.MinMaxCurve(2f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.3f);
        var emission = system.emission;
        emission.rateOverTime = 30f;
        node.GetComponent<ParticleSystemRenderer>()!.sharedMaterial = VertexColours();
        system.Play();
    }

    // A render texture on a quad, drawn into by a camera of its own that is rendered by hand between frames.
    private static Camera ShowTarget()
    {
        var target = new RenderTexture(64, 64, 24);
        var camera = AddCamera("By hand", -5f, 1 << 7, CameraClearFlags.SolidColor, Color.white);
        camera.targetTexture = target;
        camera.enabled = false;
        var material = new Material(Shader.Find("Unlit/VertexColor")!) { mainTexture = target };
        AddQuad("Shown", new Vector2(2f, 0f), 1f, new Color32(255, 255, 255, 255), material, 1, 0);
        return camera;
    }

    private sealed class Mover : Behaviour
    {
        public Motion Motion;
        public Camera? Target;
        private int _frame;

        protected override void Update()
        {
            _frame++;
            switch (Motion)
            {
                case Motion.Moved:
                    transform.position = new Vector3(-2f + (0.01f * _frame), 0f, 0f);
                    break;
                case Motion.Recoloured:
                    GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(1f, 1f, (_frame % 100) / 100f, 1f);
                    break;
                case Motion.Rebuilt:
                    GetComponent<MeshFilter>()!.sharedMesh = QuadMesh(1f + (0.01f * _frame), new Color32(40, 200, 40, 255));
                    break;
                case Motion.DrawnByHand:
                    // Only the target's pixels change: nothing the frame's own draws are made of.
                    Target!.backgroundColor = new Color((_frame % 50) / 50f, 0.5f, 0.5f, 1f);
                    Target.Render();
                    break;
            }
        }
    }

    private sealed class Changer : Behaviour
    {
        public Change Change;
        private int _frame;

        protected override void Update()
        {
            _frame++;
            switch (Change)
            {
                case Change.SmallMove:
                case Change.LargeMove:
                    transform.position = new Vector3(-1.5f + (0.02f * _frame), 0f, 0f);
                    break;
                case Change.Jump when _frame % 10 == 0 && _frame < FRAMES:
                    transform.position = new Vector3(_frame == 20 ? -1.5f : 2f, 0f, 0f);
                    break;
                case Change.CameraPan:
                    Camera.allCameras[0].transform.position = new Vector3(0.01f * _frame, 0f, -10f);
                    break;
            }
        }
    }

    private sealed class Toucher : Behaviour
    {
        public const int EVERY = 5;
        private int _frame;

        protected override void Update()
        {
            if (++_frame % EVERY == 0)
            {
                InputFeed.SetMousePosition(new Vector2(_frame, 10f));
            }
        }
    }

    // Covers the game's window with one of its own once the window is up, takes it away, and waits for the exposure.
    private sealed unsafe class Coverer : Behaviour
    {
        public static bool? Exposed;
        private ExposeWatcher? _watcher;
        private int _frame;

        protected override void Update()
        {
            if (++_frame == 10)
            {
                _watcher = ExposeWatcher.Start();
                Exposed = false;
                Cover();
            }
            else if (_watcher != null && Exposed == false && _watcher.TakeExposed())
            {
                Exposed = true;
                _watcher.Dispose();
                Application.Quit();
            }
        }

        protected override void OnDestroy() => _watcher?.Dispose();

        private static void Cover()
        {
            var display = X11.XOpenDisplay(IntPtr.Zero);
            try
            {
                var window = XCreateSimpleWindow(display, X11.XDefaultRootWindow(display), 0, 0, 2000, 2000, 0, 0, 0);
                XMapRaised(display, window);
                X11.XSync(display, false);
                XDestroyWindow(display, window);
                X11.XSync(display, false);
            }
            finally
            {
                X11.XCloseDisplay(display);
            }
        }

        [DllImport(X11.LIBRARY)]
        private static extern IntPtr XCreateSimpleWindow(IntPtr display, IntPtr parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);

        [DllImport(X11.LIBRARY)]
        private static extern int XMapRaised(IntPtr display, IntPtr window);

        [DllImport(X11.LIBRARY)]
        private static extern int XDestroyWindow(IntPtr display, IntPtr window);
    }
}
