using System;

namespace Tesselune.Engine.Desktop;

/// <summary>Where the fixed-size game area lies inside a window of any size: scaled to fit, centred, bars around it.</summary>
public readonly struct Letterbox
{
    private Letterbox(float x, float y, float scale, int gameWidth, int gameHeight)
    {
        X = x;
        Y = y;
        Scale = scale;
        GameWidth = gameWidth;
        GameHeight = gameHeight;
    }

    /// <summary>Left edge of the game area in window pixels.</summary>
    public float X { get; }

    /// <summary>Top edge of the game area in window pixels.</summary>
    public float Y { get; }

    /// <summary>Window pixels per game pixel.</summary>
    public float Scale { get; }

    public int GameWidth { get; }

    public int GameHeight { get; }

    public float Width => GameWidth * Scale;

    public float Height => GameHeight * Scale;

    public static Letterbox Fit(int gameWidth, int gameHeight, int windowWidth, int windowHeight)
    {
        if (gameWidth <= 0 || gameHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(gameWidth), "The game area must have a positive size.");
        }

        // A minimised window reports 0 x 0; keep a usable scale so that mapping never divides by zero.
        var scale = Math.Min(Math.Max(windowWidth, 1) / (float)gameWidth, Math.Max(windowHeight, 1) / (float)gameHeight);
        var x = (windowWidth - gameWidth * scale) * 0.5f;
        var y = (windowHeight - gameHeight * scale) * 0.5f;
        return new Letterbox(x, y, scale, gameWidth, gameHeight);
    }

    /// <summary>
    /// Maps a window point (origin top-left, y down) to game pixels with the origin bottom-left and y up,
    /// the way screen positions are given to the game. Points on the bars fall outside 0..size.
    /// </summary>
    public (float X, float Y) WindowToGame(float windowX, float windowY)
    {
        var game = TouchSimulator.ToGamePixels(new Vector2(windowX, windowY), Scale, new Vector2(X, Y), GameHeight);
        return (game.x, game.y);
    }
}
