/*
 * Checks what the renderer puts on screen for cameras, sprites, a broken shader, immediate draws,
 * particles and lines. Each test describes a scene in a callback, runs it through the desktop
 * host, usually by way of Shoot, and compares chosen pixels with colours worked out from world
 * positions. The engine keeps static state, so the constructor and Dispose reset it around each
 * test, and the shared collection keeps these tests from running in parallel with others in it.
 */
using System;
using System.IO;
using Xunit;
using static Tesselune.Engine.Desktop.Tests.RenderScenes;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>Draws small scenes in a real window and reads the saved frame back (row 0 of the picture is the bottom).</summary>
[Collection("Engine")]
public sealed class SceneRendererTests : IDisposable
{
    private const int HIDDEN_LAYER = 8;
    private const int OVERLAY_LAYER = 9;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tesselune-renderer-data-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit creates a new instance for each test, so this reset and the fresh data path apply to
    /// each one separately.
    /// </summary>
    public SceneRendererTests()
    {
        EngineLoop.Reset();

        // The engine log writes beside the saved data: keep it out of the user's folder.
        Application.persistentDataPath = _data;
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        // Deleting a directory that does not exist throws, and a run that wrote no data leaves
        // none behind.
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    [DisplayFact]
    public void CamerasLayersSortingAndRenderTargetsAllShow()
    {
        var picture = Shoot("Layers", BuildScene);

        // World (x, y) is at pixel (360 + 100x, 640 + 100y).
        AssertColour(picture, 160, 640, new Color32(255, 0, 0, 255));   // red alone
        // World (-0.3, 0) lies inside both quads: green spans x from -0.5 to 0.5 and red from -3.5
        // to 0.5.
        AssertColour(picture, 330, 640, new Color32(0, 255, 0, 255));   // green over red by sorting order
        AssertColour(picture, 560, 940, new Color32(0, 0, 0, 255));     // blue is on a layer the camera skips
        AssertColour(picture, 660, 1230, new Color32(255, 255, 0, 255)); // second camera draws over the first
        AssertColour(picture, 360, 240, new Color32(255, 0, 255, 255)); // quad textured with a render target
        AssertColour(picture, 40, 40, new Color32(0, 0, 0, 255));       // background
    }

    [DisplayFact]
    public void SpritesDrawTheirTextureRegionTintedByTheirColour()
    {
        var picture = Shoot("Sprites", () =>
        {
            AddCamera("Main", 0f, -1, CameraClearFlags.SolidColor, Color.black);
            // Point filtering keeps the red texel from blending into the green one beside it when
            // the sprite is enlarged.
            var atlas = new Texture2D(2, 1) { filterMode = FilterMode.Point };
            // Pixels run from left to right, so the sprite rectangle starting at x = 1 picks the
            // green one.
            atlas.SetPixels32(new[] { new Color32(255, 0, 0, 255), new Color32(0, 255, 0, 255) });
            atlas.Apply();
            var white = new Texture2D(1, 1);
            white.SetPixels32(new[] { new Color32(255, 255, 255, 255) });
            white.Apply();

            // Half a pixel per unit: each one-pixel sprite is a 2 x 2 quad.
            AddSprite("Green", new Vector2(-2f, 0f), Sprite.Create(atlas, new Rect(1f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f), 0.5f), Color.white);
            // The texture is white, so the blue that is read back can only come from the tint.
            AddSprite("Blue", new Vector2(2f, 0f), Sprite.Create(white, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f), 0.5f), Color.blue);
        });

        AssertColour(picture, 160, 640, new Color32(0, 255, 0, 255));
        AssertColour(picture, 560, 640, new Color32(0, 0, 255, 255));
        // Green ends at x = -1 and blue starts at x = 1, so the middle stays background unless a
        // sprite comes out too large or misplaced.
        AssertColour(picture, 360, 640, new Color32(0, 0, 0, 255));
    }

    [DisplayFact]
    public void AShaderThatDoesNotCompileIsReportedAndDrawnWithTheStockOne()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tesselune-shaders-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Test"));
        // The new folder replaces the shipped one as a whole, so the shared vertex stage and
        // prelude must be copied while Shader.folder still names the shipped one.
        File.Copy(Path.Combine(Shader.folder, Shader.DEFAULT_VERTEX_FILE), Path.Combine(folder, Shader.DEFAULT_VERTEX_FILE));
        File.Copy(Path.Combine(Shader.folder, Shader.PRELUDE_FILE), Path.Combine(folder, Shader.PRELUDE_FILE));
        // The undeclared name nonsense makes this fragment stage fail to compile, while the
        // version line and output are valid.
        File.WriteAllText(Path.Combine(folder, "Test", "Broken.frag"), "#version 330\nout vec4 finalColor;\nvoid main() { finalColor = nonsense; }\n");
        var shot = Path.Combine(folder, "shot.png");
        var errors = new System.Collections.Generic.List<string>();
        void Collect(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }

        // Both the log event and the shader folder are static, so the finally block undoes them
        // even when an assertion fails.
        EngineLog.MessageLogged += Collect;
        Shader.folder = folder;
        try
        {
            SceneRegistry.Register("Broken", () =>
            {
                AddCamera("Main", 0f, -1, CameraClearFlags.SolidColor, Color.black);
                AddQuad("Red", Vector2.zero, 1f, new Color32(255, 0, 0, 255), new Material(Shader.Find("Test/Broken")!), 0, 0);
            });

            var code = DesktopHost.Run(
                new DesktopRunOptions { Frames = 2, ScreenshotPath = shot, Title = "shader test" },
                () => SceneRegistry.LoadSceneAsync("Broken"),
                TextWriter.Null);

            Assert.Equal(0, code);
            var picture = new Texture2D(1, 1);
            Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
            // Red is the quad's own vertex colour, so it shows that the quad was still drawn
            // although its shader failed.
            AssertColour(picture, 360, 640, new Color32(255, 0, 0, 255));
            // One single message has to name the shader and mention compiling; two separate errors
            // would not satisfy this.
            Assert.Contains(errors, e => e.Contains("Test/Broken", StringComparison.Ordinal) && e.Contains("compile", StringComparison.Ordinal));
        }
        finally
        {
            EngineLog.MessageLogged -= Collect;
            // Cleared before the directory goes, so that the static setting does not go on naming
            // a deleted folder.
            Shader.folder = null!;
            Directory.Delete(folder, true);
        }
    }

    [DisplayFact]
    public void ImmediateDrawsShowOverTheSceneInTheFrameTheyAreMadeIn()
    {
        var picture = Shoot("Immediate", () =>
        {
            var material = new Material(Shader.Find("Unlit/VertexColor")!);
            AddCamera("Main", 0f, -1, CameraClearFlags.SolidColor, Color.black);
            // The high sorting order matters: green still has to appear on top, so immediate draws
            // must come after the sorted scene and not be sorted into it.
            AddQuad("Red", Vector2.zero, 2f, new Color32(255, 0, 0, 255), material, 10, 0);
            var drawer = new SceneObject("Drawer").AddComponent<ImmediateDrawer>();
            drawer.Material = material;
            drawer.Mesh = QuadMesh(0.5f, new Color32(0, 255, 0, 255));
        });

        // The mesh reaches 0.5 from its centre and is scaled by 2, so it covers x from 0 to 2,
        // which is pixels 360 to 560.
        AssertColour(picture, 460, 640, new Color32(0, 255, 0, 255));   // drawn each frame at (1, 0), twice its size, over red
        // The screenshot is of the third frame, so red here proves that the first frame's extra
        // draw did not linger.
        AssertColour(picture, 200, 640, new Color32(255, 0, 0, 255));   // drawn only in the first frame at (-1.6, 0)
        AssertColour(picture, 360, 1000, new Color32(0, 0, 0, 255));
    }

    [DisplayFact]
    public void ParticlesDrawAsQuadsInTheirSimulationSpace()
    {
        var picture = Shoot("Particles", () =>
        {
            AddCamera("Main", 0f, -1, CameraClearFlags.SolidColor, Color.black);
            var material = new Material(Shader.Find("Unlit/VertexColor")!);
            // Both systems get a particle at the same position (0, 1, 0); only the simulation
            // space, the object's x and the colour differ.
            foreach (var (space, x, colour) in new[]
            {
                (ParticleSystemSimulationSpace.Local, -2f, new Color32(255, 0, 0, 255)),
                (ParticleSystemSimulationSpace.World, 2f, new Color32(0, 255, 0, 255)),
            })
            {
                var node = new SceneObject(space.ToString());
                node.transform.position = new Vector3(x, 0f, 0f);
                var system = node.AddComponent<ParticleSystem>();
                system.main.simulationSpace = space;
                system.GetComponent<ParticleSystemRenderer>()!.sharedMaterial = material;
                system.SetParticles(new[]
                {
                    new ParticleSystem.Particle
                    {
                        // Local space adds the object's position, (-2, 0) + (0, 1) = (-2, 1),
                        // which is pixel (160, 740). World space ignores it and stays at (0, 1),
                        // pixel (360, 740).
                        position = new Vector3(0f, 1f, 0f),
                        startSize = 1f,
                        startLifetime = 100f,
                        remainingLifetime = 100f,
                        startColor = colour,
                    },
                });
            }
        });

        AssertColour(picture, 160, 740, new Color32(255, 0, 0, 255));   // local: one unit above its object
        AssertColour(picture, 360, 740, new Color32(0, 255, 0, 255));   // world: one unit above the origin
        // The world particle would land here if its object's x of 2 were wrongly added.
        AssertColour(picture, 560, 740, new Color32(0, 0, 0, 255));
    }

    [DisplayFact]
    public void LinesDrawAsBandsWithColoursFromStartToEnd()
    {
        var picture = Shoot("Lines", () =>
        {
            AddCamera("Main", 0f, -1, CameraClearFlags.SolidColor, Color.black);
            var line = new SceneObject("Line").AddComponent<LineRenderer>();
            line.sharedMaterial = new Material(Shader.Find("Unlit/VertexColor")!);
            line.positionCount = 2;
            line.SetPosition(0, new Vector3(-3f, 0f, 0f));
            line.SetPosition(1, new Vector3(3f, 0f, 0f));
            line.widthMultiplier = 0.5f;
            line.startColor = Color.red;
            line.endColor = Color.green;
        });

        // The line runs from pixel 60 to 660, so pixel 70 is 10/600 of the way: green is about 255
        // / 60 = 4 and red 251. Pixel 650 mirrors this, and the middle has half of each.
        AssertColour(picture, 70, 640, new Color32(251, 4, 0, 255));
        AssertColour(picture, 360, 640, new Color32(128, 128, 0, 255));
        AssertColour(picture, 650, 640, new Color32(4, 251, 0, 255));
        AssertColour(picture, 360, 680, new Color32(0, 0, 0, 255));    // beyond the band's quarter unit
        AssertColour(picture, 30, 640, new Color32(0, 0, 0, 255));     // before its start
    }

    private static void BuildScene()
    {
        var shader = Shader.Find("Unlit/VertexColor")!;
        var material = new Material(shader);

        // The mask is every bit except 8 and 9, so the main camera skips the blue and yellow
        // quads.
        var main = AddCamera("Main", 0f, ~(1 << HIDDEN_LAYER | 1 << OVERLAY_LAYER), CameraClearFlags.SolidColor, Color.black);
        _ = main;
        // Its greater depth draws it after the main camera, and clearing only depth keeps the
        // picture already there.
        var overlay = AddCamera("Overlay", 1f, 1 << OVERLAY_LAYER, CameraClearFlags.Depth, Color.black);
        _ = overlay;
        var target = new RenderTexture(32, 32, 0);
        // Depth -1 fills the target before the main camera samples it. The empty mask draws no
        // objects, so the target holds just the magenta clear colour.
        var offscreen = AddCamera("Offscreen", -1f, 0, CameraClearFlags.SolidColor, new Color(1f, 0f, 1f, 1f));
        offscreen.targetTexture = target;

        // Added before red, so creation order alone would not put it on top.
        AddQuad("Green", new Vector2(0f, 0f), 0.5f, new Color32(0, 255, 0, 255), material, 1, 0);
        AddQuad("Red", new Vector2(-1.5f, 0f), 2f, new Color32(255, 0, 0, 255), material, 0, 0);
        AddQuad("Blue", new Vector2(2f, 3f), 0.5f, new Color32(0, 0, 255, 255), material, 0, HIDDEN_LAYER);
        AddQuad("Yellow", new Vector2(3f, 5.9f), 0.3f, new Color32(255, 255, 0, 255), material, 0, OVERLAY_LAYER);
        var textured = new Material(shader) { mainTexture = target };
        // White vertex colours leave the sampled magenta unchanged.
        AddQuad("Textured", new Vector2(0f, -4f), 0.5f, new Color32(255, 255, 255, 255), textured, 0, 0);
    }

    /// <summary>Draws its mesh at once every frame, and a second time far left in the first frame only.</summary>
    private sealed class ImmediateDrawer : Behaviour
    {
        private int _frames;

        public Mesh Mesh { get; set; } = null!;

        public Material Material { get; set; } = null!;

        /// <summary>
        /// An immediate draw lasts for one frame, so the draw at (1, 0) has to be repeated in each
        /// update to be in the saved one.
        /// </summary>
        protected override void Update()
        {
            Graphics.DrawMeshNow(Mesh, Material, Matrix4x4.TRS(new Vector3(1f, 0f, 0f), Quaternion.identity, new Vector3(2f, 2f, 1f)));
            if (_frames++ == 0)
            {
                Graphics.DrawMeshNow(Mesh, Material, Matrix4x4.Translate(new Vector3(-1.6f, 0f, 0f)));
            }
        }
    }
}
