/*
 * Sets up a scene that exercises meshes, blits, particles, a post-effect and an off-screen render.
 * Build creates all the objects at once, and three small behaviours do the work that has to wait
 * for the engine: PostEffect filters the main camera's picture, Blitter fills the ring texture at
 * its start, and Capture counts frames and then takes the picture. The fan and the confetti share
 * one vertex-colour material, while the disc has a copy of it. Both demo shaders must be found, or
 * the build stops with an exception.
 */
using System;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.App.Scenes;

/// <summary>
/// The engine's render state at work: a fan of coloured triangles, a disc of rings that a blit drew into a
/// texture, falling confetti particles, a vignette post-effect on the main camera, and at frame 30 a
/// 1080 x 1080 anti-aliased picture of the fan taken by a second camera, read back and saved as a PNG.
/// </summary>
public static class RenderDemoScene
{
    public const string NAME = "render-demo";
    public const string CAPTURE_FILE = "render-demo-capture.png";
    /// <summary>
    /// Counted in updates of the Capture behaviour, the first being 1.
    /// </summary>
    public const int CAPTURE_FRAME = 30;
    public const int CAPTURE_SIZE = 1080;

    public static void Register() => SceneRegistry.Register(NAME, Build);

    private static void Build()
    {
        var camera = SceneSetup.AddMainCamera();
        camera.backgroundColor = new Color(0.16f, 0.18f, 0.3f, 1f);
        var vignette = camera.sceneObject.AddComponent<PostEffect>();
        vignette.Material = new Material(Shader.Find("Demo/Vignette") ?? Missing("Demo/Vignette"));

        var plain = new Material(SceneSetup.VertexColorShader()) { name = "Plain" };
        var fan = new SceneObject("Fan");
        fan.transform.position = new Vector3(0f, -1.2f, 0f);
        fan.AddComponent<MeshFilter>().sharedMesh = Fan(2.8f, 12);
        fan.AddComponent<MeshRenderer>().sharedMaterial = plain;

        var rings = new RenderTexture(256, 256, 0) { name = "Rings" };
        var ringsMaterial = new Material(Shader.Find("Demo/Rings") ?? Missing("Demo/Rings"))
        {
            blendMode = BlendMode.Opaque,
            color = new Color(0.98f, 0.78f, 0.3f, 1f),
        };
        ringsMaterial.SetColor("_Color2", new Color(0.9f, 0.35f, 0.45f, 1f));
        var disc = new SceneObject("Disc");
        disc.transform.position = new Vector3(0f, 3.9f, 0f);
        disc.AddComponent<MeshFilter>().sharedMesh = Quad(1.5f);
        // A copy of the material, because setting the texture on the shared one would also put the
        // rings on the fan and the confetti.
        disc.AddComponent<MeshRenderer>().sharedMaterial = new Material(plain) { name = "Disc", mainTexture = rings };
        // Set has to be called before the component's Start, which draws with whatever was stored.
        disc.AddComponent<Blitter>().Set(rings, ringsMaterial);

        AddConfetti(plain);

        var shot = new SceneObject("Capture Camera");
        // Centred on the fan. An orthographic size of 3 shows 6 units of height, and as many of
        // width in a square texture, so the fan of radius 2.8 keeps a margin of 0.2. The view ends
        // at y = 1.8, below the disc, whose lower edge is at 2.4.
        shot.transform.position = new Vector3(0f, -1.2f, -10f);
        var shotCamera = shot.AddComponent<Camera>();
        shotCamera.orthographicSize = 3f;
        shotCamera.backgroundColor = new Color(0.95f, 0.94f, 0.9f, 1f);
        // Disabled so that it takes no part in the normal frames; Capture calls Render on it by
        // hand.
        shotCamera.enabled = false;
        new SceneObject("Capture").AddComponent<Capture>().Camera = shotCamera;
    }

    /// <summary>
    /// Declared to return a shader only so that it can stand to the right of ??; it always throws,
    /// and runs only when the lookup gives null.
    /// </summary>
    private static Shader Missing(string name) =>
        throw new InvalidOperationException($"Shader '{name}' not found in " + Shader.folder);

    private static void AddConfetti(Material material)
    {
        var node = new SceneObject("Confetti");
        node.transform.position = new Vector3(0f, 1.6f, -1f);
        var confetti = node.AddComponent<ParticleSystem>();
        // The renderer is not added here: the code counts on the particle system having brought
        // its own, and it must exist before the material can be set.
        node.GetComponent<ParticleSystemRenderer>()!.sharedMaterial = material;
        // A fixed seed makes the random speeds, sizes and colours come out the same on each run.
        confetti.randomSeed = 5;
        var main = confetti.main;
        main.duration = 1.2f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1.6f, 2.4f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(3f, 6f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.12f, 0.22f);
        main.startRotation = new ParticleSystem.MinMaxCurve(-3.1f, 3.1f);
        main.startColor = new ParticleSystem.MinMaxGradient(new Color(1f, 0.45f, 0.5f, 1f), new Color(0.45f, 0.9f, 1f, 1f));
        main.gravity = new Vector3(0f, -6f, 0f);
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        // With no steady rate, the particles come from the burst alone: 120 at time 0.
        confetti.emission.rateOverTime = 0f;
        confetti.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 120) });
        confetti.shape.shapeType = ParticleSystemShapeType.Cone;
        confetti.shape.angle = 50f;
        confetti.shape.radius = 0.3f;
        confetti.limitVelocityOverLifetime.enabled = true;
        // The limit lies inside the start speeds of 3 to 6, so it slows the faster particles and
        // leaves those under 4 alone until gravity speeds them up.
        confetti.limitVelocityOverLifetime.limit = 4f;
        confetti.limitVelocityOverLifetime.dampen = 0.05f;
        confetti.colorOverLifetime.enabled = true;
        confetti.colorOverLifetime.endColor = new Color(1f, 1f, 1f, 0f);
        confetti.Play();
    }

    // A disc of n triangles around the centre, each its own colour, corners counter-clockwise.
    private static Mesh Fan(float radius, int n)
    {
        // Corners are not shared between triangles, since a shared one could hold only one colour
        // and the colours would blend across the edges. With n = 12 that makes 36 vertices, and
        // triangle i covers the angles from 30i to 30(i + 1) degrees.
        var vertices = new Vector3[n * 3];
        var colors = new Color32[n * 3];
        var triangles = new int[n * 3];
        for (var i = 0; i < n; i++)
        {
            var a = i * 2f * MathF.PI / n;
            var b = (i + 1) * 2f * MathF.PI / n;
            vertices[3 * i] = Vector3.zero;
            vertices[(3 * i) + 1] = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
            vertices[(3 * i) + 2] = new Vector3(MathF.Cos(b) * radius, MathF.Sin(b) * radius, 0f);
            // The hue goes once round the colour wheel without repeating the first: with n = 12 it
            // runs from 0 to 11/12. The cast to float avoids an integer division, which would give
            // 0 for each i.
            Color32 colour = Color.HSVToRGB(i / (float)n, 0.55f, 0.95f);
            colors[3 * i] = colors[(3 * i) + 1] = colors[(3 * i) + 2] = colour;
            triangles[3 * i] = 3 * i;
            triangles[(3 * i) + 1] = (3 * i) + 1;
            triangles[(3 * i) + 2] = (3 * i) + 2;
        }

        return new Mesh { name = "Fan", vertices = vertices, colors32 = colors, triangles = triangles };
    }

    /// <summary>
    /// Half is half the side, so 1.5 gives a square of 3 units. The corners run counter-clockwise
    /// from the lower left, and the two triangles share the diagonal from corner 0 to corner 2.
    /// </summary>
    private static Mesh Quad(float half) => new()
    {
        name = "Quad",
        vertices = new[] { new Vector3(-half, -half, 0f), new Vector3(half, -half, 0f), new Vector3(half, half, 0f), new Vector3(-half, half, 0f) },
        uv = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) },
        triangles = new[] { 0, 1, 2, 0, 2, 3 },
    };

    /// <summary>Runs the camera's picture through its material on the way to the screen.</summary>
    private sealed class PostEffect : Behaviour
    {
        public Material? Material { get; set; }

        protected override void OnRenderImage(RenderTexture source, RenderTexture? destination) =>
            Graphics.Blit(source, destination, Material);
    }

    /// <summary>Fills its texture once with a pass of its material.</summary>
    private sealed class Blitter : Behaviour
    {
        private RenderTexture? _target;
        private Material? _material;

        public void Set(RenderTexture target, Material material)
        {
            _target = target;
            _material = material;
        }

        /// <summary>
        /// There is no source picture, so the material alone makes the image.
        /// </summary>
        protected override void Start() => Graphics.Blit(null, _target, _material);
    }

    /// <summary>At the capture frame: the camera into an anti-aliased square texture, read back and saved beside the player's data.</summary>
    private sealed class Capture : Behaviour
    {
        private int _frames;

        public Camera? Camera { get; set; }

        protected override void Update()
        {
            // The count comes first in the test, so it advances even while no camera is set.
            // Testing for equality keeps later frames from taking the picture again; a camera set
            // after that frame comes too late.
            if (++_frames != CAPTURE_FRAME || Camera == null)
            {
                return;
            }

            var target = new RenderTexture(CAPTURE_SIZE, CAPTURE_SIZE, 24, RenderTextureFormat.ARGB32) { antiAliasing = 4 };
            Camera.targetTexture = target;
            // ReadPixels reads from the active texture, so the target is made active for the
            // render and the read, and the former one is put back afterwards.
            var previous = RenderTexture.active;
            RenderTexture.active = target;
            Camera.Render();
            var picture = new Texture2D(CAPTURE_SIZE, CAPTURE_SIZE) { name = "Capture" };
            picture.ReadPixels(new Rect(0f, 0f, CAPTURE_SIZE, CAPTURE_SIZE), 0, 0);
            picture.Apply();
            RenderTexture.active = previous;
            // Detached before the target is destroyed, so the camera does not keep a dead texture.
            Camera.targetTexture = null;
            Destroy(target);

            var path = Path.Combine(Application.persistentDataPath, CAPTURE_FILE);
            // A failed write is only logged and the scene runs on; exceptions of other kinds pass
            // through.
            try
            {
                File.WriteAllBytes(path, picture.EncodeToPNG());
                EngineLog.Info(NAME, "Saved the capture to " + path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error(NAME, $"Cannot save the capture to '{path}': {e.Message}");
            }

            Destroy(picture);
        }
    }
}
