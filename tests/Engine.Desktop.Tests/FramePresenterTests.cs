using Raylib_cs;
using Xunit;
using RlColor = Raylib_cs.Color;

namespace Tesselune.Engine.Desktop.Tests;

[Collection("Engine")]
public sealed class FramePresenterTests
{
    private const int WINDOW_WIDTH = 200;
    private const int WINDOW_HEIGHT = 100;

    // The game's top half is red and its bottom half blue; the window must show it the same way up,
    // copied at one pixel per pixel and drawn when scaled.
    [DisplayTheory]
    [InlineData(200, 100)]
    [InlineData(100, 50)]
    public void TheFrameIsShownTheRightWayUpCopiedOrScaled(int gameWidth, int gameHeight)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // As the game's window opens: asked again when the X server refuses it just after another window closed.
        // Drawing without a window would spin for good in the library's frame wait.
        DesktopWindow.Open("presenter test", WINDOW_WIDTH, WINDOW_HEIGHT);

        // As the game's window does: a window closed first would take the GL driver with it.
        LoadedLibraries.KeepAll();
        var target = Raylib.LoadRenderTexture(gameWidth, gameHeight);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.DrawRectangle(0, 0, gameWidth, gameHeight / 2, new RlColor(255, 0, 0, 255));
            Raylib.DrawRectangle(0, gameHeight / 2, gameWidth, gameHeight / 2, new RlColor(0, 0, 255, 255));
            Raylib.EndTextureMode();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
            FramePresenter.Show(target, gameWidth, gameHeight, Letterbox.Fit(gameWidth, gameHeight, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Rlgl.DrawRenderBatchActive();
            var shown = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            try
            {
                Assert.Equal(new RlColor(255, 0, 0, 255), Raylib.GetImageColor(shown, WINDOW_WIDTH / 2, 10));
                Assert.Equal(new RlColor(0, 0, 255, 255), Raylib.GetImageColor(shown, WINDOW_WIDTH / 2, WINDOW_HEIGHT - 10));
            }
            finally
            {
                Raylib.UnloadImage(shown);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            Raylib.CloseWindow();
        }
    }
}
