/*
 * Implements the texture loader contract without loading anything: lookups report no picture and
 * loads return a zero pointer. Init stores a pair of callbacks, OnTextureLoad and OnTextureFail
 * pass their pointers on to them, and Deinit drops them.
 */
using System;
using Tesselune.Engine;

namespace Modules.General.Android;

/// <summary>The native texture loader; on this platform none is registered, so the texture manager loads the pictures itself.</summary>
public static class QzTextureManager
{
    public static void RuntimeInitialize()
    {
    }

    /// <summary>The native loader's operations, inert on this platform.</summary>
    public class QzTextureLoader : ITextureLoader
    {
        static QzTextureLoader()
        {
            ResetRegistry.Register(nameof(QzTextureLoader), static () =>
            {
                callbackTextureLoad = null;
                callbackTextureFail = null;
            });
        }

        /// <summary>
        /// Static, so all loader instances share one pair: the latest Init replaces the callbacks
        /// of an earlier one, and Deinit on any instance clears them for all.
        /// </summary>
        private static Action<IntPtr, IntPtr>? callbackTextureLoad;
        private static Action<IntPtr, IntPtr>? callbackTextureFail;

        public static void OnTextureLoad(IntPtr textureID, IntPtr newTexturePointer) => callbackTextureLoad?.Invoke(textureID, newTexturePointer);

        public static void OnTextureFail(IntPtr textureID, IntPtr newTexturePointer) => callbackTextureFail?.Invoke(textureID, newTexturePointer);

        public void Init(Action<IntPtr, IntPtr> onLoad, Action<IntPtr, IntPtr> onFail)
        {
            callbackTextureLoad = onLoad;
            callbackTextureFail = onFail;
        }

        /// <summary>
        /// The result is the same for every path, and exist is false, so the zero sizes describe no
        /// picture.
        /// </summary>
        public TextureManager.TextureInfo GetInfo(string imagePath) => new TextureManager.TextureInfo { exist = false, width = 0, height = 0 };

        public IntPtr LoadTexture(string imagePath, bool doMipMaps) => IntPtr.Zero;

        /// <summary>
        /// Returns without calling either callback, so a caller must not wait for one after a zero
        /// pointer.
        /// </summary>
        public IntPtr LoadTextureAsync(string imagePath, bool doMipMaps) => IntPtr.Zero;

        public void ReleaseTexture(IntPtr texturePointer)
        {
        }

        public void Deinit()
        {
            callbackTextureLoad = null;
            callbackTextureFail = null;
        }
    }
}
