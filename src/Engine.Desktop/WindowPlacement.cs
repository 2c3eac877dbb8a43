using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Where the window stands on the desktop and how large it is, in desktop pixels; kept between runs in a small
/// JSON file so the window opens where the player left it.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>Room left around a fitted window for the frame and title bar a window manager adds.</summary>
    public const int FRAME_ALLOWANCE = 48;

    /// <summary>The smallest side a window is kept at, so a stored placement can never leave it unusable.</summary>
    public const int MIN_SIDE = 100;

    /// <summary>The most bytes the placement file may hold; a larger one is no placement.</summary>
    public const long MAX_FILE_BYTES = 4096;

    // Wide enough for any stored X and Width: an int sum could wrap round and pass for a place on the screen.
    public long Right => (long)X + Width;

    public long Bottom => (long)Y + Height;

    /// <summary>
    /// The first window: the game area at one window pixel per game pixel, scaled down with its aspect kept where
    /// the work area (the screen less its panels) is smaller, and centred in the work area.
    /// </summary>
    public static WindowPlacement Fit(int gameWidth, int gameHeight, WindowPlacement workArea)
    {
        if (gameWidth <= 0 || gameHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(gameWidth), "The game area must have a positive size.");
        }

        var roomWidth = Math.Max(MIN_SIDE, workArea.Width - FRAME_ALLOWANCE);
        var roomHeight = Math.Max(MIN_SIDE, workArea.Height - FRAME_ALLOWANCE);
        var scale = Math.Min(1.0, Math.Min(roomWidth / (double)gameWidth, roomHeight / (double)gameHeight));
        var width = Math.Max(1, (int)Math.Floor(gameWidth * scale));
        var height = Math.Max(1, (int)Math.Floor(gameHeight * scale));
        return new WindowPlacement(workArea.X + ((workArea.Width - width) / 2), workArea.Y + ((workArea.Height - height) / 2), width, height);
    }

    /// <summary>Whether a stored placement can be used on this desktop: no smaller than usable and wholly inside the area.</summary>
    public bool FitsIn(WindowPlacement area) =>
        Width >= MIN_SIDE && Height >= MIN_SIDE && X >= area.X && Y >= area.Y && Right <= area.Right && Bottom <= area.Bottom;

    /// <summary>
    /// Where the window opens: the kept placement where it lies wholly on one of the work areas, else the game area
    /// fitted to the given one; a kept placement that no screen can hold is said in the log.
    /// </summary>
    public static WindowPlacement Choose(WindowPlacement? kept, IReadOnlyList<WindowPlacement> areas, WindowPlacement fitTo, int gameWidth, int gameHeight)
    {
        ArgumentNullException.ThrowIfNull(areas);
        if (kept is { } stored)
        {
            foreach (var area in areas)
            {
                if (stored.FitsIn(area))
                {
                    return stored;
                }
            }

            EngineLog.Warning("Window", $"The window's kept place ({stored.X}, {stored.Y}, {stored.Width} x {stored.Height}) does not fit on a screen; the window opens fitted to the screen.");
        }

        return Fit(gameWidth, gameHeight, fitTo);
    }

    /// <summary>The placement kept in the file, or null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Load(string path)
    {
        try
        {
            // Regular files of a few bytes only: a FIFO would hold the start for good, a huge file is no placement.
            var read = StoredFile.Read(path, MAX_FILE_BYTES);
            if (!read.IsRead)
            {
                if (read.Status != StoredFileStatus.Missing)
                {
                    EngineLog.Warning("Window", $"The window's place cannot be read ({read.Problem}); the window opens fitted to the screen.");
                }

                return null;
            }

            // A byte-order mark is no damage; a name given twice is.
            using var document = JsonDocument.Parse(StoredJson.WithoutByteOrderMark(read.Bytes), new JsonDocumentOptions { AllowDuplicateProperties = false });
            var root = document.RootElement;
            return new WindowPlacement(
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException or System.Collections.Generic.KeyNotFoundException)
        {
            EngineLog.Warning("Window", $"The window's place in '{path}' cannot be read ({e.Message}); the window opens fitted to the screen.");
            return null;
        }
    }

    /// <summary>Writes the placement to the file through a temporary copy, so a crash never leaves half a file.</summary>
    public void Save(string path)
    {
        try
        {
            // Through a fresh temporary copy: never written through a link left at either name.
            var text = $"{{\"x\":{X},\"y\":{Y},\"width\":{Width},\"height\":{Height}}}";
            StoredFile.Write(path, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Warning("Window", $"The window's place cannot be kept in '{path}': {e.Message}");
        }
    }
}
