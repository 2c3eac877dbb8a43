using Xunit;
using static Tesselune.Engine.Desktop.Tests.RenderScenes;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>Vertex data, keywords, blending and depth as the window draws them (world (x, y) at pixel (360 + 100x, 640 + 100y)).</summary>
[Collection("Engine")]
public sealed class MaterialStateRenderTests : ShaderFolderTest
{
    private const string DATA_SHADER = """
        #version 330
        #include "Prelude.glsl"
        out vec4 finalColor;
        void main()
        {
        #ifdef SHOW_UV2
            finalColor = vec4(fragTexCoord2, 0.0, 1.0);
        #else
            finalColor = vec4(fragNormal, 1.0);
        #endif
        }
        """;

    public MaterialStateRenderTests()
        : base(("Test/Data", DATA_SHADER))
    {
    }

    [DisplayFact]
    public void NormalsSecondUvsKeywordsBlendingAndDepthReachTheScreen()
    {
        var picture = Shoot("State", () =>
        {
            AddCamera("Main", 0f, -1, CameraClearFlags.SolidColor, Color.black);
            var plain = new Material(Shader.Find("Unlit/VertexColor")!);
            var data = new Material(Shader.Find("Test/Data")!);
            var uv2 = new Material(data);
            uv2.EnableKeyword("SHOW_UV2");

            var normals = AddQuad("Normals", new Vector2(-2f, 4f), 0.5f, new Color32(255, 255, 255, 255), data, 0, 0);
            normals.GetComponent<MeshFilter>()!.sharedMesh!.normals = Four(new Vector3(1f, 0f, 1f));
            var second = AddQuad("Uv2", new Vector2(0f, 4f), 0.5f, new Color32(255, 255, 255, 255), uv2, 0, 0);
            second.GetComponent<MeshFilter>()!.sharedMesh!.uv2 = new[] { Vector2.up, Vector2.up, Vector2.up, Vector2.up };
            AddQuad("NoNormals", new Vector2(2f, 4f), 0.5f, new Color32(255, 255, 255, 255), data, 0, 0);

            AddQuad("Red", new Vector2(-2f, 1f), 0.5f, new Color32(255, 0, 0, 255), plain, 0, 0);
            AddQuad("PlusGreen", new Vector2(-2f, 1f), 0.3f, new Color32(0, 255, 0, 255), new Material(plain) { blendMode = BlendMode.Additive }, 1, 0);
            AddQuad("Yellow", new Vector2(0f, 1f), 0.5f, new Color32(255, 255, 0, 255), plain, 0, 0);
            AddQuad("TimesCyan", new Vector2(0f, 1f), 0.3f, new Color32(0, 255, 255, 255), new Material(plain) { blendMode = BlendMode.Multiply }, 1, 0);
            AddQuad("HalfBlue", new Vector2(2f, 1f), 0.5f, new Color32(0, 0, 255, 128), plain, 0, 0);

            var near = AddQuad("NearBlue", new Vector2(0f, -2f), 0.5f, new Color32(0, 0, 255, 255), new Material(plain) { depthWrite = true }, 0, 0);
            near.transform.position = new Vector3(0f, -2f, -1f);
            var far = AddQuad("FarRed", new Vector2(0f, -2f), 1f, new Color32(255, 0, 0, 255), new Material(plain) { depthTest = DepthTest.LessEqual }, 1, 0);
            far.transform.position = new Vector3(0f, -2f, 1f);

            // Writing depth without testing it draws over nearer things.
            var nearRed = AddQuad("NearRed", new Vector2(-2f, -2f), 0.5f, new Color32(255, 0, 0, 255), new Material(plain) { depthWrite = true }, 0, 0);
            nearRed.transform.position = new Vector3(-2f, -2f, -1f);
            var farOver = AddQuad("FarOver", new Vector2(-2f, -2f), 0.3f, new Color32(0, 255, 0, 255), new Material(plain) { depthWrite = true }, 1, 0);
            farOver.transform.position = new Vector3(-2f, -2f, 1f);

            // Depth written in the first frame is cleared by the next: once the near quad is gone, the far one shows.
            var once = AddQuad("NearOnce", new Vector2(2f, -2f), 0.5f, new Color32(0, 0, 255, 255), new Material(plain) { depthWrite = true }, 0, 0);
            once.transform.position = new Vector3(2f, -2f, -1f);
            once.AddComponent<GoneAfterOneFrame>();
            var later = AddQuad("FarGreen", new Vector2(2f, -2f), 0.5f, new Color32(0, 255, 0, 255), new Material(plain) { depthTest = DepthTest.LessEqual }, 1, 0);
            later.transform.position = new Vector3(2f, -2f, 1f);
        });

        AssertColour(picture, 160, 1040, new Color32(255, 0, 255, 255));  // normal (1, 0, 1) as colour
        AssertColour(picture, 360, 1040, new Color32(0, 255, 0, 255));    // second uv (0, 1) under its keyword
        AssertColour(picture, 560, 1040, new Color32(0, 0, 0, 255));      // a mesh without normals reads zero
        AssertColour(picture, 160, 740, new Color32(255, 255, 0, 255));   // red plus green
        AssertColour(picture, 360, 740, new Color32(0, 255, 0, 255));     // yellow times cyan
        AssertColour(picture, 560, 740, new Color32(0, 0, 128, 255));     // half blue over black
        AssertColour(picture, 360, 440, new Color32(0, 0, 255, 255));     // drawn later but behind the written depth
        AssertColour(picture, 300, 360, new Color32(255, 0, 0, 255));     // outside the near quad the far one shows
        AssertColour(picture, 560, 440, new Color32(0, 255, 0, 255));     // no depth is left over from earlier frames
        AssertColour(picture, 160, 440, new Color32(0, 255, 0, 255));     // untested depth writes draw over nearer quads
    }

    [DisplayFact]
    public void AMaskWritesTheStencilAndMaskedThingsDrawOnlyInsideOrOutsideIt()
    {
        var picture = Shoot("Stencil", () =>
        {
            AddCamera("Main", 0f, -1, CameraClearFlags.SolidColor, Color.black);
            var plain = new Material(Shader.Find("Unlit/VertexColor")!);
            AddQuad("Mask", new Vector2(0f, 2f), 0.5f, new Color32(0, 0, 255, 255), new Material(plain) { stencilRef = 1, stencilPass = StencilOp.Replace }, 0, 0);
            AddQuad("Inside", new Vector2(0f, 2f), 1.5f, new Color32(255, 0, 0, 255), new Material(plain) { stencilRef = 1, stencilCompare = StencilCompare.Equal }, 1, 0);
            AddQuad("Outside", new Vector2(0f, -2f), 1.5f, new Color32(0, 255, 0, 255), new Material(plain) { stencilRef = 1, stencilCompare = StencilCompare.NotEqual }, 1, 0);
            AddQuad("MaskBelow", new Vector2(0f, -2f), 0.5f, new Color32(0, 0, 255, 255), new Material(plain) { stencilRef = 1, stencilPass = StencilOp.Replace }, 0, 0);

            // A mask drawn in the first frame is cleared by the next: a masked quad alone draws nowhere.
            var once = AddQuad("MaskOnce", new Vector2(2.5f, 4f), 0.5f, new Color32(0, 0, 255, 255), new Material(plain) { stencilRef = 1, stencilPass = StencilOp.Replace }, 0, 0);
            once.AddComponent<GoneAfterOneFrame>();
            AddQuad("Unmasked", new Vector2(2.5f, 4f), 0.5f, new Color32(255, 255, 0, 255), new Material(plain) { stencilRef = 1, stencilCompare = StencilCompare.Equal }, 1, 0);
        });

        AssertColour(picture, 360, 840, new Color32(255, 0, 0, 255));   // inside the mask
        AssertColour(picture, 360, 940, new Color32(0, 0, 0, 255));     // the larger masked quad is cut at the mask
        AssertColour(picture, 360, 440, new Color32(0, 0, 255, 255));   // the not-equal quad leaves the mask alone
        AssertColour(picture, 360, 340, new Color32(0, 255, 0, 255));   // and draws around it
        AssertColour(picture, 610, 1040, new Color32(0, 0, 0, 255));    // no mask is left over from earlier frames
    }

    [DisplayFact]
    public void EachCameraDrawsOnTheDepthItsClearFlagsLeave()
    {
        var picture = Shoot("Depth", () =>
        {
            AddCamera("First", 0f, 1 << 0, CameraClearFlags.SolidColor, Color.black);
            AddCamera("Second", 1f, 1 << 1, CameraClearFlags.Depth, Color.black);
            AddCamera("Third", 2f, 1 << 2, CameraClearFlags.Nothing, Color.black);
            var plain = new Material(Shader.Find("Unlit/VertexColor")!);
            var writes = new Material(plain) { depthWrite = true };
            var tests = new Material(plain) { depthTest = DepthTest.LessEqual };

            // The second camera clears the depth the first one wrote.
            AddQuad("NearBlue", new Vector2(-2f, 0f), 0.5f, new Color32(0, 0, 255, 255), writes, 0, 0).transform.position = new Vector3(-2f, 0f, -1f);
            AddQuad("FarRed", new Vector2(-2f, 0f), 0.5f, new Color32(255, 0, 0, 255), tests, 0, 1).transform.position = new Vector3(-2f, 0f, 1f);

            // The third camera clears nothing: what the second one wrote still hides what lies behind it.
            AddQuad("NearGreen", new Vector2(2f, 0f), 0.5f, new Color32(0, 255, 0, 255), writes, 0, 1).transform.position = new Vector3(2f, 0f, -1f);
            AddQuad("FarWhite", new Vector2(2f, 0f), 0.5f, new Color32(255, 255, 255, 255), tests, 0, 2).transform.position = new Vector3(2f, 0f, 1f);
        });

        AssertColour(picture, 160, 640, new Color32(255, 0, 0, 255));
        AssertColour(picture, 560, 640, new Color32(0, 255, 0, 255));
    }

    private static Vector3[] Four(Vector3 value) => new[] { value, value, value, value };

    private sealed class GoneAfterOneFrame : Behaviour
    {
        protected override void LateUpdate() => Destroy(sceneObject);
    }
}
