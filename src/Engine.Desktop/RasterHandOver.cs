using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Hands the GL the draws queued so far. A software rasteriser prepares draws on the calling thread and sets its own
/// threads on them only at a flush; handed over a draw that fills much of the view or carries many triangles, those
/// threads fill it while the next draws are prepared. Draws keep their order, so the picture is the same.
/// </summary>
internal static unsafe class RasterHandOver
{
    /// <summary>A draw of at least this many triangles is handed over at once.</summary>
    public const int TRIANGLES = 4096;

    /// <summary>A draw whose box covers at least this share of its view is handed over at once.</summary>
    public const float SHARE_OF_VIEW = 0.25f;

    private static bool s_looked;
    private static delegate* unmanaged<void>* s_flushSlot;

    public static bool IsLarge(int triangles, float shareOfView) => triangles >= TRIANGLES || shareOfView >= SHARE_OF_VIEW;

    public static void Flush()
    {
        var flush = FlushEntry();
        if (flush != null)
        {
            flush();
        }
    }

    // As for the depth function: the library's GL loader's entry, read at each call since every new window loads
    // the GL entries again. Without it nothing is handed over early, and the view's end flushes as before.
    private static delegate* unmanaged<void> FlushEntry()
    {
        if (!s_looked)
        {
            s_looked = true;
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "glad_glFlush", out var slot))
            {
                s_flushSlot = (delegate* unmanaged<void>*)slot;
            }
        }

        return s_flushSlot != null ? *s_flushSlot : null;
    }
}
