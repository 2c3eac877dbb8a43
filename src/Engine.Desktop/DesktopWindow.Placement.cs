using Raylib_cs;
using Tesselune.Engine.Desktop.Events;

namespace Tesselune.Engine.Desktop;

/// <summary>The window's place on the desktop: where it opens, and between windowed and full screen.</summary>
internal sealed partial class DesktopWindow
{
    /// <summary>Whether the window fills its monitor (F11).</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window stands now, in desktop pixels (its inside, without the frame).</summary>
    public static WindowPlacement CurrentPlacement()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Between the window and the whole monitor; the game keeps its aspect, with bars around it.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowed = CurrentPlacement();
        }

        Raylib.ToggleBorderlessWindowed();
    }

    // The place kept from the last run where it still lies on a monitor's work area, else the game area fitted to
    // the work area of the monitor the window opened on.
    private void Place()
    {
        var areas = GlfwMonitors.WorkAreas();
        if (areas.Count == 0)
        {
            _windowed = CurrentPlacement();
            return;
        }

        WindowPlacement? kept = _placementPath != null ? WindowPlacement.Load(_placementPath) : null;
        var placement = WindowPlacement.Choose(kept, areas, AreaOfWindow(areas), _gameWidth, _gameHeight);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        _windowed = placement;
    }

    private static WindowPlacement AreaOfWindow(System.Collections.Generic.List<WindowPlacement> areas)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(monitor);
        foreach (var area in areas)
        {
            if (at.X >= area.X && at.Y >= area.Y && at.X < area.Right && at.Y < area.Bottom)
            {
                return area;
            }
        }

        return areas[0];
    }
}
