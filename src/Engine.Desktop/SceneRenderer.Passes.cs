/*
 * Carries out the drawing requests that name a target: a camera with its post-effects, a copy over
 * a whole target, and pixels read back to the CPU. A null target means the screen set by
 * UseScreen, so that has to be called before such a request can draw. Cameras of the frame's list
 * and cameras rendered by hand both go through RenderCamera, which wraps the per-camera callbacks
 * around RenderCameraPasses; DrawCameraInto then finds the surface, draws and resolves it. The
 * effect list is shared with the frame's preparation, which fills and empties it before any camera
 * draws.
 */
using System;
using System.Collections.Generic;
using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Tesselune.Engine.Desktop;

/// <summary>Drawing one camera with its post-effects, full-target passes and reading pixels back.</summary>
internal sealed unsafe partial class SceneRenderer
{
    private const int POST_EFFECT_DEPTH_BITS = 24;

    private readonly Material _copy;
    private readonly Mesh _fullScreen;
    private readonly List<Behaviour> _effects = new();
    private RlRenderTexture _screen;
    private int _screenWidth;
    private int _screenHeight;
    /// <summary>
    /// While this is set, a camera that an effect renders draws straight into its target, with no
    /// effects of its own.
    /// </summary>
    private bool _inPostEffects;

    /// <summary>The target that stands for the screen, for passes made before the first frame is drawn.</summary>
    public void UseScreen(RlRenderTexture screen, int width, int height)
    {
        _screen = screen;
        _screenWidth = width;
        _screenHeight = height;
    }

    void IGraphicsDevice.Render(Camera camera)
    {
        // Drawing outside the frame may alter a picture the frame comparison relies on, so the
        // next frame is forced to draw.
        _drewBetweenFrames |= !_inFrame;
        // The pass of none has a negative count, which makes DrawCamera collect and sort the draws
        // itself.
        RenderCamera(camera, Pass.None);
    }

    public void Blit(Texture? source, RenderTexture? destination, Material? material)
    {
        _drewBetweenFrames |= !_inFrame;
        if (!TryGetSurface(destination, out var surface, out var width, out var height))
        {
            return;
        }

        material = EngineObject.IsPresent(material) ? material : _copy;
        // DrawMesh looks up a pending depth clear under this id, so it must name the surface
        // before the quad is drawn.
        _target = surface.Id;
        Raylib.BeginTextureMode(surface);
        // Viewport and matrices are set after BeginTextureMode because that call sets its own.
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableBackfaceCulling();

        // The quad is already in clip space.
        Rlgl.SetMatrixProjection(System.Numerics.Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        // Without a source the material's own main texture is sampled.
        DrawMesh(_fullScreen, material!, source ?? material!.mainTexture, Matrix4x4.identity);
        EndView();
        Finish(destination);
    }

    public void ReadPixels(RenderTexture? source, RectInt area, Texture2D destination, int x, int y)
    {
        Raylib_cs.Texture2D texture;
        if (source == null)
        {
            texture = _screen.Texture;
        }
        else if (!_textures.TryGetPixels(source, out texture))
        {
            return;
        }

        if (texture.Id == 0)
        {
            return;
        }

        // Rows come bottom first, as the engine's textures keep them.
        var data = (Color32*)Rlgl.ReadTexturePixels(texture.Id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8);
        if (data == null)
        {
            return;
        }

        try
        {
            var pixels = destination.WritablePixels;
            // The copied columns are clipped to the area, the source and the destination. With
            // area.x 10 and x -3, left is 13, which lands in destination column 13 - 10 - 3 = 0.
            // With x 4 and a destination 16 wide, right is at most 22, so the last column, 21,
            // lands in 15. Rows follow the same rule.
            var left = Math.Max(area.x, Math.Max(0, -x + area.x));
            var right = Math.Min(area.x + area.width, Math.Min(texture.Width, area.x + destination.width - x));
            var bottom = Math.Max(area.y, Math.Max(0, -y + area.y));
            var top = Math.Min(area.y + area.height, Math.Min(texture.Height, area.y + destination.height - y));
            // A negative span length would throw below; an empty range of rows needs no check, as
            // the loop does not run.
            if (right <= left)
            {
                return;
            }

            for (var row = bottom; row < top; row++)
            {
                var from = new ReadOnlySpan<Color32>(data + (row * texture.Width) + left, right - left);
                from.CopyTo(pixels.AsSpan(((row - area.y + y) * destination.width) + (left - area.x + x)));
            }
        }
        finally
        {
            // The library allocated this buffer, so it is freed by hand, also after the early
            // return or a failed copy.
            Raylib.MemFree(data);
        }
    }

    // A camera without post-effects draws straight into its target; with them it draws into a temporary that the
    // effects pass along, the last one writing the target. False when its target cannot be drawn into.
    private bool RenderCamera(Camera camera, Pass pass)
    {
        // Runs before the target and effects are read, so a callback can still change them.
        FramePhases.RunCamera(FramePhase.CameraPreRender, camera);
        try
        {
            return RenderCameraPasses(camera, pass);
        }
        finally
        {
            FramePhases.RunCamera(FramePhase.CameraPostRender, camera);
        }
    }

    private bool RenderCameraPasses(Camera camera, Pass pass)
    {
        var output = camera.targetTexture;
        if (_inPostEffects)
        {
            _effects.Clear();
        }
        else
        {
            camera.GetPostEffects(_effects);
        }

        if (_effects.Count == 0)
        {
            return DrawCameraInto(camera, output, pass);
        }

        var width = output != null ? output.width : _screenWidth;
        var height = output != null ? output.height : _screenHeight;
        var samples = output != null ? output.antiAliasing : 1;
        // The scene is drawn with the sample count of the final target; the temporaries between
        // effects do not ask for one.
        var source = RenderTexture.GetTemporary(width, height, POST_EFFECT_DEPTH_BITS, RenderTextureFormat.Default, samples);
        if (!DrawCameraInto(camera, source, pass))
        {
            RenderTexture.ReleaseTemporary(source);
            return false;
        }

        _inPostEffects = true;
        try
        {
            for (var i = 0; i < _effects.Count; i++)
            {
                var last = i == _effects.Count - 1;
                // With two effects, the first reads the camera's temporary and writes a second
                // one, and the last reads that and writes the output, where null is the screen.
                var destination = last ? output : RenderTexture.GetTemporary(width, height, POST_EFFECT_DEPTH_BITS);
                try
                {
                    _effects[i].InvokeRenderImage(source, destination);
                }
                catch (Exception ex)
                {
                    // A failing effect is reported and the loop carries on, with its destination
                    // as the next source.
                    EngineDiagnostics.CallbackFailed(ex, _effects[i]);
                }

                // The source is released once its effect has run; the output becomes the source
                // only after the last effect, so it is not released here.
                RenderTexture.ReleaseTemporary(source);
                source = destination!;
            }
        }
        finally
        {
            _inPostEffects = false;
            _effects.Clear();
        }

        return true;
    }

    private bool DrawCameraInto(Camera camera, RenderTexture? target, Pass pass)
    {
        if (!TryGetSurface(target, out var surface, out var width, out var height))
        {
            return false;
        }

        DrawCamera(camera, surface, width, height, pass);
        Finish(target);
        return true;
    }

    private bool TryGetSurface(RenderTexture? target, out RlRenderTexture surface, out int width, out int height)
    {
        if (target == null)
        {
            surface = _screen;
            width = _screenWidth;
            height = _screenHeight;
            // A zero id means that no screen has been set yet.
            return surface.Id != 0;
        }

        return _textures.TryGetTarget(target, out surface, out width, out height);
    }

    private void Finish(RenderTexture? target)
    {
        if (target != null)
        {
            _textures.Resolve(target);
        }
    }

    private static Mesh FullScreenQuad()
    {
        // The corners span clip space from -1 to 1, so identity matrices make the quad fill the
        // viewport, with v 0 at the bottom row.
        var mesh = new Mesh
        {
            name = "Full screen",
            vertices = new[] { new Vector3(-1f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(-1f, 1f, 0f) },
            uv = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) },
            triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        return mesh;
    }
}
