using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.CompilerServices;
using System.Threading;
using Modules.General.HelperClasses;
using Tesselune.Engine;

/// <summary>
/// Loads pictures into textures, through a registered native loader or from the streaming assets,
/// blocking or in the background. Every texture has RGBA32 pixels; a handle of 0 means none.
/// </summary>
public static class TextureManager
{
    static TextureManager()
    {
        ResetRegistry.Register(nameof(TextureManager), ResetState);
    }

    private const string LOG_TAG = nameof(TextureManager);
    private const int PLACEHOLDER_SIZE = 4;

    // Pending textures by handle; also the lock for every access from a native loader's thread.
    private static readonly Dictionary<IntPtr, Texture2D> loadingTextures = new();

    // The native handle each texture made here stands over.
    private static readonly ConditionalWeakTable<Texture2D, StrongBox<IntPtr>> s_handles = new();
    private static long s_nextHandle;
    private static bool initialized;
    private static bool isExistExternalLoader;
    private static ITextureLoader? externalLoader;

    /// <summary>What a native loader knows of a picture before loading it.</summary>
    public struct TextureInfo
    {
        public bool exist;
        public int width;
        public int height;
    }

    /// <summary>Replaces the native loader; the next load initialises it.</summary>
    public static void RegisterLoader(ITextureLoader? loader)
    {
        if (loader is null)
        {
            return;
        }

        if (isExistExternalLoader)
        {
            externalLoader?.Deinit();
        }

        externalLoader = loader;
        initialized = false;
    }

    public static void Initialize()
    {
        if (initialized)
        {
            return;
        }

        if (externalLoader is not null)
        {
            isExistExternalLoader = true;
            externalLoader.Init(OnTextureLoad, OnTextureFail);
        }

        initialized = true;
    }

    /// <summary>Never none: a picture that cannot be read leaves the black placeholder.</summary>
    public static Texture2D LoadTexture(string imagePath, bool doMipMaps)
    {
        Initialize();
        Texture2D? texture = null;
        if (isExistExternalLoader)
        {
            var info = externalLoader!.GetInfo(imagePath);
            if (info.exist)
            {
                var handle = externalLoader.LoadTexture(imagePath, doMipMaps);
                if (handle != IntPtr.Zero)
                {
                    texture = OverHandle(info.width, info.height, doMipMaps, handle);
                }
            }
        }
        else
        {
            texture = MakePlaceholder(doMipMaps);
            var asset = new AssetStreaming(imagePath);
            try
            {
                var request = asset.GetWWW();
                if (request?.bytes is { } bytes)
                {
                    Decode(texture, bytes, imagePath);
                }
            }
            finally
            {
                asset.Dispose();
            }
        }

        return SetUp(texture);
    }

    /// <summary>Returns at once a texture that receives the picture later; never none. The preload size is not used.</summary>
    public static Texture2D LoadTextureAsync(string imagePath, bool doMipMaps, int preloadWidth = 0, int preloadHeight = 0)
    {
        Initialize();
        Texture2D? texture = null;
        if (isExistExternalLoader)
        {
            var info = externalLoader!.GetInfo(imagePath);
            if (info.exist)
            {
                lock (loadingTextures)
                {
                    var handle = externalLoader.LoadTextureAsync(imagePath, doMipMaps);
                    if (handle != IntPtr.Zero)
                    {
                        texture = OverHandle(info.width, info.height, doMipMaps, handle);
                        loadingTextures[handle] = texture;
                    }
                }
            }
        }
        else
        {
            var handle = NewHandle();
            lock (loadingTextures)
            {
                texture = OverHandle(PLACEHOLDER_SIZE, PLACEHOLDER_SIZE, doMipMaps, handle);
                loadingTextures[handle] = texture;
            }

            var target = texture;
            var asset = new AssetStreaming(imagePath);
            asset.GetWWWAsync(request =>
            {
                bool pending;
                lock (loadingTextures)
                {
                    pending = loadingTextures.Remove(handle);
                }

                if (request is not null)
                {
                    if (pending && target != null && request.bytes is { } bytes)
                    {
                        Decode(target, bytes, imagePath);
                    }

                    request.Dispose();
                }

                asset.Unload();
            });
        }

        return SetUp(texture);
    }

    public static void UnloadTexture(Texture2D? texture)
    {
        if (texture == null || !s_handles.TryGetValue(texture!, out var box) || box.Value == IntPtr.Zero)
        {
            return;
        }

        lock (loadingTextures)
        {
            loadingTextures.Remove(box.Value);
            if (isExistExternalLoader)
            {
                externalLoader!.ReleaseTexture(box.Value);
            }
        }
    }

    /// <summary>Reads the file directly; none, with error lines, when it is missing or not a picture.</summary>
    public static Texture2D? LoadTextureEditor(string imagePath, bool doMipMaps)
    {
        byte[]? bytes = null;
        try
        {
            if (File.Exists(imagePath))
            {
                bytes = File.ReadAllBytes(imagePath);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            bytes = null;
        }

        if (bytes is null)
        {
            EngineLog.Error(LOG_TAG, "File <" + imagePath + "> does not exist");
            EngineLog.Error(LOG_TAG, "Image bytes is null");
            return null;
        }

        var texture = new Texture2D(PLACEHOLDER_SIZE, PLACEHOLDER_SIZE, TextureFormat.RGBA32, doMipMaps);
        if (!texture.LoadImage(bytes))
        {
            EngineLog.Error(LOG_TAG, "Can't load image");
            EngineObject.DestroyImmediate(texture);
            return null;
        }

        return texture;
    }

    /// <summary>A native loader finished: the pending texture now stands over the new native texture.</summary>
    public static void OnTextureLoad(IntPtr id, IntPtr newHandle)
    {
        lock (loadingTextures)
        {
            if (newHandle == IntPtr.Zero || !loadingTextures.Remove(id, out var texture))
            {
                return;
            }

            if (texture != null)
            {
                s_handles.AddOrUpdate(texture, new StrongBox<IntPtr>(newHandle));
            }
        }
    }

    public static void OnTextureFail(IntPtr id, IntPtr newHandle)
    {
        lock (loadingTextures)
        {
            loadingTextures.Remove(id);
        }
    }

    /// <summary>Whether a background load of that texture is still under way.</summary>
    internal static bool IsPending(Texture2D texture)
    {
        if (!s_handles.TryGetValue(texture, out var box))
        {
            return false;
        }

        lock (loadingTextures)
        {
            return loadingTextures.ContainsKey(box.Value);
        }
    }

    private static IntPtr NewHandle() => new IntPtr(Interlocked.Increment(ref s_nextHandle));

    private static Texture2D MakePlaceholder(bool doMipMaps)
    {
        var texture = new Texture2D(PLACEHOLDER_SIZE, PLACEHOLDER_SIZE, TextureFormat.RGBA32, doMipMaps);
        var black = new Color32[PLACEHOLDER_SIZE * PLACEHOLDER_SIZE];
        Array.Fill(black, new Color32(0, 0, 0, 255));
        texture.SetPixels32(black);
        texture.Apply();
        return texture;
    }

    private static Texture2D OverHandle(int width, int height, bool doMipMaps, IntPtr handle)
    {
        var texture = width == PLACEHOLDER_SIZE && height == PLACEHOLDER_SIZE
            ? MakePlaceholder(doMipMaps)
            : new Texture2D(Math.Max(width, 1), Math.Max(height, 1), TextureFormat.RGBA32, doMipMaps);
        s_handles.AddOrUpdate(texture, new StrongBox<IntPtr>(handle));
        return texture;
    }

    private static void Decode(Texture2D texture, byte[] bytes, string imagePath)
    {
        if (!texture.LoadImage(bytes))
        {
            EngineLog.Error(LOG_TAG, "Can't load image '" + imagePath + "': not a readable PNG or JPEG picture.");
        }
    }

    private static Texture2D SetUp(Texture2D? texture)
    {
        texture ??= new Texture2D(PLACEHOLDER_SIZE, PLACEHOLDER_SIZE, TextureFormat.RGBA32, false);
        texture.hideFlags = HideFlags.DontSave;
        texture.wrapMode = TextureWrapMode.Clamp;
        return texture;
    }

    internal static void ResetState()
    {
        lock (loadingTextures)
        {
            loadingTextures.Clear();
        }

        externalLoader = null;
        isExistExternalLoader = false;
        initialized = false;
    }
}
