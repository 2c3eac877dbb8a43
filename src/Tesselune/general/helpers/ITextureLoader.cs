using System;

/// <summary>A native picture loader the native bridge may register with the texture manager.</summary>
public interface ITextureLoader
{
    /// <summary>Each callback takes the pending texture's id handle and the new native texture handle.</summary>
    void Init(Action<IntPtr, IntPtr> onLoad, Action<IntPtr, IntPtr> onFail);

    TextureManager.TextureInfo GetInfo(string imagePath);

    IntPtr LoadTexture(string imagePath, bool doMipMaps);

    /// <summary>A handle that names the pending texture until the load or fail callback reports it.</summary>
    IntPtr LoadTextureAsync(string imagePath, bool doMipMaps);

    void ReleaseTexture(IntPtr handle);

    void Deinit();
}
