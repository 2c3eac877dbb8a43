using System;
using System.Collections.Generic;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Draws the rendering model: every enabled camera by depth, and for each camera every enabled
/// renderer with a mesh on its layers, in draw order, with its materials' shaders and render state; a camera with
/// post-effects draws into a temporary texture that they pass on to its target. Once meshes, textures and programs
/// are uploaded, a frame allocates nothing. Immediate draws made during the frame go over the scene, seen by the
/// last camera that drew to the screen.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable, IGraphicsDevice
{
    private const int SWEEP_EVERY_FRAMES = 120;
    private const int MAX_EXTRA_TEXTURES = 10;

    // The library binds every program's vertex inputs to these fixed attribute slots.
    private const int NORMAL_ATTRIBUTE = 2;
    private const int UV2_ATTRIBUTE = 5;

    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly ShaderCache _shaders;
    // Sorting through an IComparer makes a delegate on every call; a cached one keeps frames allocation-free.
    private readonly Comparison<DrawItem> _order = new DrawOrder().Compare;
    private readonly int[] _savedLocations = new int[MAX_EXTRA_TEXTURES + 1];
    private readonly Action<Mesh, Material, Matrix4x4> _queueImmediate;
    private readonly PendingDepthClears _depthClears = new();
    private RlMaterial _material;
    private DrawItem[] _items = new DrawItem[64];
    private int _count;
    private ImmediateDraw[] _immediate = new ImmediateDraw[16];
    private int _immediateCount;
    private int _frame;
    private Pass[] _passes = new Pass[8];
    private readonly FrameRecord _record = new();
    private readonly DrawCulling _culling = new();

    // Whether the frame's own drawing is under way, and whether anything was drawn outside it since the last frame.
    private bool _inFrame;
    private bool _drewBetweenFrames;

    // The target being drawn into, for its pending depth clear.
    private uint _target;

    // The upload count at which the missing streams' values were last set to zero.
    private int _normalZeroedAt = -1;
    private int _uv2ZeroedAt = -1;

    public SceneRenderer(Action<string> reportError)
    {
        _shaders = new ShaderCache(reportError);
        _material = Raylib.LoadMaterialDefault();
        _queueImmediate = QueueImmediate;
        Graphics.DrawMeshNowHandler = _queueImmediate;
        Graphics.Device = this;
        _copy = Material.CreateCopyMaterial();
        _fullScreen = FullScreenQuad();
    }

    /// <summary>Number of meshes that have a GPU copy.</summary>
    public int UploadedMeshes => _meshes.Count;

    /// <summary>How many meshes the last drawn frame drew; none when its cameras only cleared their targets.</summary>
    public int LastDraws { get; private set; }

    // Meshes drawn in the frame under way.
    private int _frameDraws;

    // Whether draws that lie wholly out of their camera's view are left out: always, but for a check drawing in full.
    private bool _cullingOn = true;

    /// <summary>
    /// Draws all cameras; cameras without a target texture draw into the given screen target. When the frame would
    /// draw just what the last drawn one did, and <paramref name="force"/> is false, nothing is drawn: every target
    /// keeps its picture; when only a few of its draws on the screen changed, only the region around them is drawn
    /// (<see cref="LastRegion"/>). Returns whether the frame was drawn.
    /// </summary>
    public bool Render(RlRenderTexture screen, int screenWidth, int screenHeight, bool force = true)
    {
        UseScreen(screen, screenWidth, screenHeight);
        if (++_frame % SWEEP_EVERY_FRAMES == 0)
        {
            _meshes.Sweep();
            _textures.Sweep();
            _shaders.Sweep();
            _culling.Sweep();
        }

        var cameras = Camera.EnabledByDepth();
        var known = Prepare(cameras);

        // Drawing done between frames (a camera rendered by hand, a blit) may have changed a target on screen.
        force |= _drewBetweenFrames;
        _drewBetweenFrames = false;
        LastRegion = null;
        if (!force && known)
        {
            if (_record.MatchesKept())
            {
                ClearFrame();
                return false;
            }

            if (TryFindDamage(cameras, out var damage))
            {
                LastRegion = damage;
                if (damage.IsEmpty)
                {
                    // Only values that no drawn pixel shows changed.
                    Keep(cameras.Count);
                    ClearFrame();
                    return false;
                }

                _damage = damage;
                _partial = true;
            }
        }

        _inFrame = true;
        _frameDraws = 0;
        try
        {
            Draw(cameras, screen, screenWidth, screenHeight, known);
        }
        finally
        {
            _inFrame = false;
            _partial = false;
            LastDraws = _frameDraws;
            ClearFrame();
        }

        if (known)
        {
            Keep(cameras.Count);
        }
        else
        {
            _record.Forget();
        }

        return true;
    }

    /// <summary>
    /// Draws the frame again into <paramref name="target"/> in place of the screen target, in full: nothing is
    /// left out for lying out of view, and what the next frame is compared with stays as it was. For checks.
    /// </summary>
    public void RenderInFull(RlRenderTexture target, int width, int height)
    {
        var (screen, screenWidth, screenHeight) = (_screen, _screenWidth, _screenHeight);
        UseScreen(target, width, height);
        _cullingOn = false;
        _inFrame = true;
        try
        {
            var cameras = Camera.EnabledByDepth();
            var known = Prepare(cameras);
            Draw(cameras, target, width, height, known);
        }
        finally
        {
            _inFrame = false;
            _cullingOn = true;
            ClearFrame();
            UseScreen(screen, screenWidth, screenHeight);
        }
    }

    // Collects every camera's draws, sorted, and writes the frame's record. False when what the frame draws cannot
    // be told beforehand: post-effects and per-camera systems run code of their own while the cameras draw.
    private bool Prepare(List<Camera> cameras)
    {
        _record.Begin();
        _record.Mark();
        _record.Add(_screenWidth, _screenHeight);
        _record.Add(Engine.Shader.GlobalVersion, cameras.Count);
        var known = FramePhases.CountOf(FramePhase.CameraPreRender) == 0 && FramePhases.CountOf(FramePhase.CameraPostRender) == 0;
        if (_passes.Length < cameras.Count)
        {
            Array.Resize(ref _passes, cameras.Count * 2);
            Array.Resize(ref _cameraSegments, _passes.Length);
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            camera.GetPostEffects(_effects);
            known &= _effects.Count == 0;
            _effects.Clear();
            _cameraSegments[i] = _record.Mark();
            RecordCamera(camera);
            var start = _count;
            Collect(camera);
            _items.AsSpan(start, _count - start).Sort(_order);
            _passes[i] = new Pass(start, _count - start);
            var viewport = ViewportOf(camera, _screenWidth, _screenHeight);
            for (var j = start; j < _count; j++)
            {
                _record.Mark();
                RecordItem(_items[j]);
                NoteBox(j, viewport);
            }
        }

        _immediateSegment = _record.Mark();
        _record.Add(_immediateCount, 0);
        for (var i = 0; i < _immediateCount; i++)
        {
            ref readonly var draw = ref _immediate[i];
            var present = EngineObject.IsPresent(draw.Mesh) && EngineObject.IsPresent(draw.Material);
            _record.Add(present);
            if (present)
            {
                RecordDraw(draw.Mesh, draw.Material, draw.Material.mainTexture, draw.Matrix);
            }
        }

        return known;
    }

    private void RecordCamera(Camera camera)
    {
        _record.Add(camera, (int)camera.clearFlags);
        _record.Add(camera.targetTexture);
        _record.Add(camera.rect);
        _record.Add(camera.backgroundColor);
        _record.Add(camera.projectionMatrix);
        _record.Add(camera.worldToCameraMatrix);
    }

    // A draw out of view shows nothing, but its values stay with its program for the draws after it.
    private void RecordItem(in DrawItem item)
    {
        if (item.Outside)
        {
            _record.Add(item.Material, item.Material.Version);
            return;
        }

        RecordDraw(item.Mesh, item.Material, item.Texture, item.Matrix);
    }

    private void RecordDraw(Mesh mesh, Material material, Texture? main, in Matrix4x4 matrix)
    {
        _record.Add(mesh, mesh.Version);
        _record.Add(material, material.Version);
        _record.Add(main);
        foreach (var pair in material.Textures)
        {
            _record.Add(pair.Value);
        }

        _record.Add(matrix);
    }

    // Draws the collected passes when the frame is known; else each camera collects when it draws, since a
    // per-camera system or an earlier camera's post-effect may change the scene just before it.
    private void Draw(List<Camera> cameras, RlRenderTexture screen, int screenWidth, int screenHeight, bool collected)
    {
        if (cameras.Count == 0)
        {
            // Nothing looks at the scene: show black rather than last frame's leftovers.
            Raylib.BeginTextureMode(screen);
            Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
            Raylib.EndTextureMode();
            return;
        }

        Camera? lastOnScreen = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (_partial && camera.targetTexture != null)
            {
                // Its target's content is what it drew last time: nothing it draws changed.
                continue;
            }

            if (RenderCamera(camera, collected ? _passes[i] : Pass.None) && camera.targetTexture == null)
            {
                lastOnScreen = camera;
            }
        }

        if (lastOnScreen != null && _immediateCount > 0)
        {
            BeginView(lastOnScreen, screen, screenWidth, screenHeight);
            for (var i = 0; i < _immediateCount; i++)
            {
                ref readonly var draw = ref _immediate[i];
                if (!EngineObject.IsPresent(draw.Mesh) || !EngineObject.IsPresent(draw.Material))
                {
                    continue;
                }

                DrawMesh(draw.Mesh, draw.Material, draw.Material.mainTexture, draw.Matrix);
            }

            EndView();
        }
    }

    private void ClearFrame()
    {
        ClearImmediate();
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    public void Dispose()
    {
        if (Graphics.DrawMeshNowHandler == _queueImmediate)
        {
            Graphics.DrawMeshNowHandler = null;
        }

        if (Graphics.Device == this)
        {
            Graphics.Device = null;
        }

        ClearImmediate();
        _meshes.Dispose();
        _textures.Dispose();
        _shaders.Dispose();
    }

    // Game code runs before the render step, so its immediate draws wait for this frame's cameras.
    private void QueueImmediate(Mesh mesh, Material material, Matrix4x4 matrix)
    {
        if (_immediateCount == _immediate.Length)
        {
            Array.Resize(ref _immediate, _immediate.Length * 2);
        }

        _immediate[_immediateCount++] = new ImmediateDraw(mesh, material, matrix);
    }

    private void ClearImmediate()
    {
        Array.Clear(_immediate, 0, _immediateCount);
        _immediateCount = 0;
    }

    // Draws a camera's sorted draws; a pass of none collects them now (a camera drawn outside the frame's list).
    private void DrawCamera(Camera camera, RlRenderTexture target, int width, int height, Pass pass)
    {
        var collectedHere = pass.Count < 0;
        if (collectedHere)
        {
            var start = _count;
            Collect(camera);
            _items.AsSpan(start, _count - start).Sort(_order);
            pass = new Pass(start, _count - start);
        }

        BeginView(camera, target, width, height);
        if (camera.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
        {
            Color32 background = camera.backgroundColor;
            Rlgl.ClearColor(background.r, background.g, background.b, 255);
            RenderState.ClearColor();
            _depthClears.Ask(target.Id);
        }
        else if (camera.clearFlags == CameraClearFlags.Depth)
        {
            _depthClears.Ask(target.Id);
        }

        var partial = _partial && !collectedHere && camera.targetTexture == null;
        for (var i = pass.Start; i < pass.Start + pass.Count; i++)
        {
            ref readonly var item = ref _items[i];
            if (item.Outside || (partial && _boxes[i].LiesOutside(_damage)))
            {
                HandValues(item.Material, item.Texture);
            }
            else
            {
                DrawMesh(item.Mesh, item.Material, item.Texture, item.Matrix);
            }
        }

        if (collectedHere)
        {
            Array.Clear(_items, pass.Start, pass.Count);
            _count = pass.Start;
        }

        EndView();
    }

    private void BeginView(Camera camera, RlRenderTexture target, int width, int height)
    {
        _target = target.Id;
        Raylib.BeginTextureMode(target);
        var view = ViewportOf(camera, width, height);
        Rlgl.Viewport(view.X0, view.Y0, view.Width, view.Height);

        // Clears honour the scissor as draws do: a partly drawn frame touches nothing outside its region.
        var cut = _partial && target.Id == _screen.Id ? view.Intersect(_damage) : view;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(cut.X0, cut.Y0, cut.Width, cut.Height);

        // 2D drawing: order comes from sorting, not from depth, and either winding faces the camera.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetMatrixProjection(Interop.ToNumerics(camera.projectionMatrix));
        Rlgl.SetMatrixModelView(Interop.ToNumerics(camera.worldToCameraMatrix));
    }

    private static void EndView()
    {
        RenderState.Restore();
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
    }

    private void Collect(Camera camera)
    {
        var cullingMask = camera.cullingMask;
        var worldToCamera = camera.worldToCameraMatrix;
        var viewProjection = camera.projectionMatrix * worldToCamera;
        var renderers = Renderer.Enabled;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((cullingMask & (1 << renderer.sceneObject.layer)) == 0)
            {
                continue;
            }

            var mesh = renderer.DrawnMesh;
            if (mesh == null || mesh.TriangleSpan.Length == 0)
            {
                continue;
            }

            var transform = renderer.transform;
            var distance = -worldToCamera.MultiplyPoint3x4(transform.position).z;
            var matrix = renderer.DrawMatrix;
            var materials = renderer.MaterialSpan;
            for (var slot = 0; slot < materials.Length; slot++)
            {
                var material = materials[slot];
                if (material == null)
                {
                    continue;
                }

                if (_count == _items.Length)
                {
                    Array.Resize(ref _items, _items.Length * 2);
                }

                ViewBounds? bounds = null;
                var outside = _cullingOn && _culling.IsOutside(mesh, material, matrix, viewProjection, out bounds);
                _items[_count++] = new DrawItem(renderer, mesh, material, slot, distance, renderer.DrawnTexture ?? material.mainTexture, matrix, outside, bounds);
            }
        }
    }

    // What a draw out of view still does: its program takes the material's values, which draws after it that do
    // not set them see, just as if it had been drawn.
    private void HandValues(Material material, Texture? main)
    {
        var textured = main != null && _textures.TryGet(main, out _);
        SetUniforms(_shaders.For(material, textured), material);
    }

    private void DrawMesh(Mesh mesh, Material material, Texture? main, Matrix4x4 localToWorld)
    {
        if (!_meshes.TryGet(mesh, out RlMesh gpuMesh))
        {
            return;
        }

        RlTexture texture = default;
        var textured = main != null && _textures.TryGet(main, out texture);
        var program = _shaders.For(material, textured);
        var shader = program.Shader;
        _material.Shader = shader;

        _material.Maps[0].Texture = textured ? texture : DefaultTexture();
        Color32 tint = material.color;
        _material.Maps[0].Color = new RlColor(tint.r, tint.g, tint.b, tint.a);

        SetUniforms(program, material);
        var extra = BindExtraTextures(program, material);
        if (RenderState.UsesDepth(material) && _depthClears.Take(_target))
        {
            RenderState.ClearDepth();
        }

        RenderState.Apply(material);
        DefaultMissingAttributes(mesh);
        Raylib.DrawMesh(gpuMesh, _material, Interop.ToNumerics(localToWorld));
        _frameDraws++;
        RestoreTextureSlots(shader, extra);
    }

    // A stream the mesh lacks reads the GL's current attribute value, which the last upload left behind: zero it.
    // Only an upload changes that value again, and setting it costs the software rasteriser a pipeline update
    // per draw, so it is set once after each upload.
    private void DefaultMissingAttributes(Mesh mesh)
    {
        var zero = System.Numerics.Vector4.Zero;
        if (mesh.NormalSpan.Length == 0 && _normalZeroedAt != _meshes.Uploads)
        {
            Rlgl.SetVertexAttributeDefault(NORMAL_ATTRIBUTE, &zero, (int)ShaderAttributeDataType.Vec3, 3);
            _normalZeroedAt = _meshes.Uploads;
        }

        if (mesh.Uv2Span.Length == 0 && _uv2ZeroedAt != _meshes.Uploads)
        {
            Rlgl.SetVertexAttributeDefault(UV2_ATTRIBUTE, &zero, (int)ShaderAttributeDataType.Vec2, 2);
            _uv2ZeroedAt = _meshes.Uploads;
        }
    }

    private static void SetUniforms(ShaderProgram program, Material material)
    {
        foreach (var pair in Engine.Shader.GlobalFloats)
        {
            SetFloat(program, pair.Key, pair.Value);
        }

        foreach (var pair in material.Floats)
        {
            SetFloat(program, pair.Key, pair.Value);
        }

        foreach (var pair in material.Colors)
        {
            var c = pair.Value;
            SetVector(program, pair.Key, new System.Numerics.Vector4(c.r, c.g, c.b, c.a));
        }

        foreach (var pair in material.Vectors)
        {
            var v = pair.Value;
            SetVector(program, pair.Key, new System.Numerics.Vector4(v.x, v.y, v.z, v.w));
        }
    }

    private static void SetVector(ShaderProgram program, string name, System.Numerics.Vector4 value)
    {
        var location = program.Location(name);
        if (location >= 0)
        {
            Raylib.SetShaderValue(program.Shader, location, &value, ShaderUniformDataType.Vec4);
        }
    }

    private static void SetFloat(ShaderProgram program, string name, float value)
    {
        var location = program.Location(name);
        if (location >= 0)
        {
            Raylib.SetShaderValue(program.Shader, location, &value, ShaderUniformDataType.Float);
        }
    }

    // The main texture takes map slot 0 ("texture0"); other named textures borrow the next slots,
    // pointing the slot's sampler location at the uniform of their own name for this one draw.
    private int BindExtraTextures(ShaderProgram program, Material material)
    {
        var slot = 0;
        foreach (var pair in material.Textures)
        {
            if (slot == MAX_EXTRA_TEXTURES || pair.Key == Material.MAIN_TEXTURE || pair.Value == null)
            {
                continue;
            }

            var location = program.Location(pair.Key);
            if (location < 0 || !_textures.TryGet(pair.Value, out var texture))
            {
                continue;
            }

            slot++;
            var index = (int)ShaderLocationIndex.MapAlbedo + slot;
            _savedLocations[slot] = program.Shader.Locs[index];
            program.Shader.Locs[index] = location;
            _material.Maps[slot].Texture = texture;
        }

        return slot;
    }

    private void RestoreTextureSlots(Raylib_cs.Shader shader, int used)
    {
        for (var slot = 1; slot <= used; slot++)
        {
            shader.Locs[(int)ShaderLocationIndex.MapAlbedo + slot] = _savedLocations[slot];
            _material.Maps[slot].Texture = default;
        }
    }

    private static RlTexture DefaultTexture() => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    private readonly struct ImmediateDraw
    {
        public ImmediateDraw(Mesh mesh, Material material, Matrix4x4 matrix)
        {
            Mesh = mesh;
            Material = material;
            Matrix = matrix;
        }

        public Mesh Mesh { get; }

        public Material Material { get; }

        public Matrix4x4 Matrix { get; }

        /// <summary>Whether the draw lies wholly out of its camera's view.</summary>
        public bool Outside { get; }
    }

    private readonly struct DrawItem
    {
        public DrawItem(Renderer renderer, Mesh mesh, Material material, int slot, float distance, Texture? texture, Matrix4x4 matrix, bool outside, ViewBounds? bounds)
        {
            Outside = outside;
            Bounds = bounds;
            Slot = slot;
            Mesh = mesh;
            Material = material;
            Distance = distance;
            Queue = material.renderQueue;
            Layer = renderer.SortingLayerValue;
            Order = renderer.sortingOrder;
            Id = renderer.DrawRank;
            Texture = texture;
            Matrix = matrix;
        }

        public Mesh Mesh { get; }

        public Material Material { get; }

        public float Distance { get; }

        public int Queue { get; }

        public int Layer { get; }

        public int Order { get; }

        public int Id { get; }

        public int Slot { get; }

        /// <summary>The texture the draw samples as its main one.</summary>
        public Texture? Texture { get; }

        public Matrix4x4 Matrix { get; }

        /// <summary>Whether the draw lies wholly out of its camera's view.</summary>
        public bool Outside { get; }

        /// <summary>Where in its camera's view the draw may put pixels; null when that cannot be told.</summary>
        public ViewBounds? Bounds { get; }
    }

    /// <summary>One camera's run of sorted draws in the frame's list; a negative count when they are not collected.</summary>
    private readonly record struct Pass(int Start, int Count)
    {
        public static Pass None => new(0, -1);
    }

    private sealed class DrawOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            var result = a.Queue.CompareTo(b.Queue);
            if (result == 0)
            {
                result = a.Layer.CompareTo(b.Layer);
            }

            if (result == 0)
            {
                result = a.Order.CompareTo(b.Order);
            }

            if (result == 0)
            {
                // Farther first, so nearer things draw over them.
                result = b.Distance.CompareTo(a.Distance);
            }

            if (result == 0)
            {
                result = a.Id.CompareTo(b.Id);
            }

            return result != 0 ? result : a.Slot.CompareTo(b.Slot);
        }
    }
}
