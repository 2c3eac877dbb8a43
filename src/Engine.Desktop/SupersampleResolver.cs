using System;
using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Anti-aliasing by supersampling: the library's targets have no multisampling, so an anti-aliased render
/// texture is drawn at n times its size on each axis, and every n x n block is averaged into one pixel.
/// </summary>
internal sealed unsafe class SupersampleResolver : IDisposable
{
    private const string FRAGMENT = """
        #version 330
        uniform sampler2D texture0;
        uniform int factor;
        out vec4 finalColor;
        void main()
        {
            ivec2 corner = ivec2(gl_FragCoord.xy) * factor;
            vec4 sum = vec4(0.0);
            for (int y = 0; y < factor; y++)
            {
                for (int x = 0; x < factor; x++)
                {
                    sum += texelFetch(texture0, corner + ivec2(x, y), 0);
                }
            }

            finalColor = sum / float(factor * factor);
        }
        """;

    private Raylib_cs.Shader _shader;
    private int _factorLocation = -1;

    /// <summary>The scale per axis for a sample count: 2 x 2 for 2 and 4 samples, 3 x 3 for 8.</summary>
    public static int FactorFor(int antiAliasing) => antiAliasing switch
    {
        >= 8 => 3,
        >= 2 => 2,
        _ => 1,
    };

    public void Resolve(RlRenderTexture large, RlRenderTexture small, int factor)
    {
        if (_shader.Id == 0)
        {
            _shader = Raylib.LoadShaderFromMemory((string?)null, FRAGMENT);
            _factorLocation = Raylib.GetShaderLocation(_shader, "factor");
        }

        Raylib.BeginTextureMode(small);
        Rlgl.DisableDepthTest();
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _factorLocation, &factor, ShaderUniformDataType.Int);
        RenderState.SetBlend(BlendMode.Opaque);

        // Only the covered pixels matter: the shader reads its block by fragment position, not by uv.
        var width = small.Texture.Width;
        var height = small.Texture.Height;
        Raylib.DrawTexturePro(
            large.Texture,
            new Rectangle(0, 0, large.Texture.Width, large.Texture.Height),
            new Rectangle(0, 0, width, height),
            System.Numerics.Vector2.Zero,
            0f,
            new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndShaderMode();
        RenderState.SetBlend(BlendMode.Alpha);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        if (_shader.Id != 0)
        {
            Raylib.UnloadShader(_shader);
            _shader = default;
        }
    }
}
