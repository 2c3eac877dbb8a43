using System;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Shows the game-sized target in the window, between BeginDrawing and EndDrawing. At one window pixel per game
/// pixel the target is copied framebuffer to framebuffer: a textured full-window pass costs a software rasteriser
/// several milliseconds, a copy almost nothing. Scaled, it is drawn filtered into the letterbox.
/// </summary>
public static class FramePresenter
{
    private const int GL_READ_FRAMEBUFFER = 0x8CA8;
    private const int GL_DRAW_FRAMEBUFFER = 0x8CA9;
    private const int GL_COLOR_BUFFER_BIT = 0x4000;

    /// <summary>
    /// Shows the target once in the window's back buffer as a frame would, but leaves it unshown (the first frame
    /// covers it): the GL driver readies the very path the frames take, for a target of their size, on the thread
    /// that opens the window rather than in the first frame shown.
    /// </summary>
    public static void WarmUp(RenderTexture2D target, int gameWidth, int gameHeight, Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        Show(target, gameWidth, gameHeight, box);
        Rlgl.DrawRenderBatchActive();
    }

    public static void Show(RenderTexture2D target, int gameWidth, int gameHeight, Letterbox box)
    {
        var oneToOne = box.Scale == 1f && box.X == MathF.Floor(box.X) && box.Y == MathF.Floor(box.Y)
            && Raylib.GetRenderWidth() == Raylib.GetScreenWidth() && Raylib.GetRenderHeight() == Raylib.GetScreenHeight();
        if (oneToOne)
        {
            // The batch holds the clear; it goes first, the copy lands on top.
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(GL_READ_FRAMEBUFFER, target.Id);
            Rlgl.BindFramebuffer(GL_DRAW_FRAMEBUFFER, 0);

            // Both framebuffers count rows from the bottom; the window's y runs from the top.
            var windowHeight = Raylib.GetRenderHeight();
            var bottom = windowHeight - (int)box.Y - gameHeight;
            rlBlitFramebuffer(0, 0, gameWidth, gameHeight, (int)box.X, bottom, (int)box.X + gameWidth, bottom + gameHeight, GL_COLOR_BUFFER_BIT);
            Rlgl.BindFramebuffer(GL_READ_FRAMEBUFFER, 0);
            return;
        }

        // The target's rows run bottom-up; a negative source height shows it the right way up.
        Raylib.DrawTexturePro(
            target.Texture,
            new Rectangle(0, 0, gameWidth, -gameHeight),
            new Rectangle(box.X, box.Y, box.Width, box.Height),
            System.Numerics.Vector2.Zero,
            0f,
            new RlColor(255, 255, 255, 255));
    }

    // The binding's own declaration takes no arguments; the library's function takes the two rectangles' corners.
    [DllImport(Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
