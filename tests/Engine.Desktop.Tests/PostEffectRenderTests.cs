/*
 * Draws scenes whose components blit and render while the frames run, then checks single pixels of
 * the result. The two shaders below go to the base class by name, and the scenes find them with
 * Shader.Find. The first test inspects the window's picture after Effect and Filler have run. The
 * second gets its picture through a PNG that Capture writes and the test decodes once Shoot has
 * returned.
 */
using System.IO;
using Xunit;
using static Tesselune.Engine.Desktop.Tests.RenderScenes;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>Post-effects, blits, anti-aliased render textures and reading their pixels back, in a real window.</summary>
[Collection("Engine")]
public sealed class PostEffectRenderTests : ShaderFolderTest
{
    private const string INVERT = """
        #version 330
        #include "Prelude.glsl"
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0 - texture(texture0, fragTexCoord).rgb, 1.0);
        }
        """;

    // Half-transparent white inside _MarkRect (x, y, width, height in fractions of the target), nothing elsewhere.
    private const string MARK = """
        #version 330
        #include "Prelude.glsl"
        uniform vec4 _MarkRect;
        out vec4 finalColor;
        void main()
        {
            vec2 p = fragTexCoord - _MarkRect.xy;
            bool inside = p.x >= 0.0 && p.y >= 0.0 && p.x <= _MarkRect.z && p.y <= _MarkRect.w;
            finalColor = inside ? vec4(1.0, 1.0, 1.0, 0.5) : vec4(0.0);
        }
        """;

    public PostEffectRenderTests()
        : base(("Test/Invert", INVERT), ("Test/Mark", MARK))
    {
    }

    [DisplayFact]
    public void APostEffectProcessesTheCameraPictureAndBlitsFillTextures()
    {
        var picture = Shoot("PostEffect", () =>
        {
            var camera = AddCamera("Main", 0f, -1, CameraClearFlags.SolidColor, Color.black);
            // The effect sits on the camera's own object, so that OnRenderImage receives that
            // camera's picture.
            camera.sceneObject.AddComponent<Effect>().Material = new Material(Shader.Find("Test/Invert")!);
            var plain = new Material(Shader.Find("Unlit/VertexColor")!);
            AddQuad("Red", new Vector2(-2f, 0f), 1f, new Color32(255, 0, 0, 255), plain, 0, 0);

            var yellow = new Texture2D(1, 1);
            yellow.SetPixel(0, 0, new Color(1f, 1f, 0f, 1f));
            yellow.Apply();
            var filled = new RenderTexture(8, 8, 0);
            // The blit waits for Start, after Set has handed over both textures. The quad's
            // material refers to the render texture itself, so it shows what is drawn into it
            // later.
            new SceneObject("Filler").AddComponent<Filler>().Set(yellow, filled);
            AddQuad("Textured", new Vector2(2f, 0f), 1f, new Color32(255, 255, 255, 255), new Material(plain) { mainTexture = filled }, 0, 0);
        });

        // World (x, y) lies at pixel (360 + 100x, 640 + 100y), so the quad at (-2, 0) is read at
        // (160, 640).
        AssertColour(picture, 160, 640, new Color32(0, 255, 255, 255));  // red, inverted
        AssertColour(picture, 560, 640, new Color32(0, 0, 255, 255));    // yellow blitted into the texture, inverted
        AssertColour(picture, 360, 1000, new Color32(255, 255, 255, 255)); // black ground, inverted
    }

    [DisplayFact]
    public void AnAntiAliasedSquarePictureIsReadBackOpaqueAndSavedAsPng()
    {
        var png = Path.Combine(Folder, "capture.png");
        Shoot("Capture", () =>
        {
            AddCamera("Main", 0f, -1, CameraClearFlags.SolidColor, Color.black);
            var plain = new Material(Shader.Find("Unlit/VertexColor")!);
            var square = AddQuad("Square", Vector2.zero, 2f, new Color32(255, 0, 0, 255), plain, 0, 0);
            // Unturned, the edges would fall exactly on pixel borders, 200 pixels from the centre,
            // and show no blending even with anti-aliasing.
            square.transform.rotation = Quaternion.Euler(0f, 0f, 30f);

            var capture = new SceneObject("Capture").AddComponent<Capture>();
            capture.Camera = AddCamera("Shot", -1f, -1, CameraClearFlags.SolidColor, new Color(0f, 0f, 1f, 1f));
            // Disabled, the camera is left out of the normal frame and draws only when Capture
            // calls Render.
            capture.Camera.enabled = false;
            capture.Mark = new Material(Shader.Find("Test/Mark")!);
            capture.Path = png;
        });

        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(png)));
        Assert.Equal((1080, 1080), (picture.width, picture.height));
        AssertColour(picture, 540, 540, new Color32(255, 0, 0, 255));     // the square's centre
        AssertColour(picture, 1000, 1000, new Color32(0, 0, 255, 255));   // the shot camera's ground
        // The mark spans x from 54 to 324 and y from 54 to 151 in pixels, counted from the bottom;
        // a picture read upside down would show plain blue here. Half white over blue gives 0.5 in
        // red and green, which is 128.
        AssertColour(picture, 100, 60, new Color32(128, 128, 255, 255));  // half white over blue in the mark
        // Blending alpha like the colours would leave 0.5 * 0.5 + 1 * 0.5 = 0.75, about 191, so
        // this catches a mark that makes the picture partly transparent.
        Assert.Equal(255, ((Color32)picture.GetPixel(100, 60)).a);
        Assert.True(HasBlendedEdge(picture, 540), "the square's edges are not anti-aliased");
    }

    // Along one row across the square's slanted edge, some pixel mixes red and blue.
    private static bool HasBlendedEdge(Texture2D picture, int row)
    {
        // The scan starts at the red centre and meets the turned edge about 200 / cos 30° = 231
        // pixels to the right.
        for (var x = 540; x < 1080; x++)
        {
            Color32 c = picture.GetPixel(x, row);
            // Both bounds on red shut out the pure colours, and the blue bound shuts out pixels
            // that are merely dark red.
            if (c.r > 40 && c.r < 215 && c.b > 40)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class Effect : Behaviour
    {
        public Material Material { get; set; } = null!;

        protected override void OnRenderImage(RenderTexture source, RenderTexture? destination) =>
            Graphics.Blit(source, destination, Material);
    }

    private sealed class Filler : Behaviour
    {
        private Texture? _from;
        private RenderTexture? _into;

        public void Set(Texture from, RenderTexture into)
        {
            _from = from;
            _into = into;
        }

        protected override void Start() => Graphics.Blit(_from, _into);
    }

    /// <summary>Takes one 1080 x 1080 picture on its first frame: camera, mark, read back, PNG.</summary>
    private sealed class Capture : Behaviour
    {
        public Camera Camera { get; set; } = null!;

        public Material Mark { get; set; } = null!;

        public string Path { get; set; } = string.Empty;

        protected override void Update()
        {
            // The file doubles as the done flag: later frames find it and take no second picture.
            if (File.Exists(Path))
            {
                return;
            }

            var target = new RenderTexture(1080, 1080, 24, RenderTextureFormat.ARGB32) { antiAliasing = 4 };
            Camera.targetTexture = target;
            // Half the height in units: 10.8 units over 1080 pixels makes 100 pixels per unit, as
            // in the window.
            Camera.orthographicSize = 5.4f;
            var previous = RenderTexture.active;
            // ReadPixels reads the active render texture, so the target stays active until the
            // pixels are copied; the previous one is then put back for the rest of the frame.
            RenderTexture.active = target;
            Camera.Render();
            Mark.SetVector("_MarkRect", new Vector4(0.05f, 0.05f, 0.25f, 0.09f));
            // The mark shader samples no source, so null will do. It must follow Render, whose
            // clear would wipe it, and outside the rectangle its zero alpha leaves the camera's
            // picture as it was.
            Graphics.Blit(null, target, Mark);
            var picture = new Texture2D(1080, 1080);
            picture.ReadPixels(new Rect(0f, 0f, 1080f, 1080f), 0, 0);
            picture.Apply();
            RenderTexture.active = previous;
            File.WriteAllBytes(Path, picture.EncodeToPNG());
        }
    }
}
