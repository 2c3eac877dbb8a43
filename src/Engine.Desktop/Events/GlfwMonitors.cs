using System;
using System.Collections.Generic;
using Raylib_cs;

namespace Tesselune.Engine.Desktop.Events;

/// <summary>
/// The monitors' work areas (the screen less the desktop's panels), which the window library does not pass on; its
/// window toolkit knows them. Where the toolkit's functions cannot be found, each monitor's whole area stands in.
/// </summary>
internal static unsafe class GlfwMonitors
{
    private static readonly string[] s_functions = { "glfwGetMonitors", "glfwGetMonitorWorkarea" };

    /// <summary>One work area per monitor, in the window library's monitor order; desktop pixels.</summary>
    public static List<WindowPlacement> WorkAreas()
    {
        var areas = new List<WindowPlacement>();
        var functions = GlfwEventTap.ResolveToolkit(s_functions);
        if (functions != null)
        {
            var getMonitors = (delegate* unmanaged[Cdecl]<int*, IntPtr*>)functions[0];
            var getWorkarea = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int*, int*, void>)functions[1];
            int count;
            var monitors = getMonitors(&count);
            for (var i = 0; monitors != null && i < count; i++)
            {
                int x, y, width, height;
                getWorkarea(monitors[i], &x, &y, &width, &height);
                if (width > 0 && height > 0)
                {
                    areas.Add(new WindowPlacement(x, y, width, height));
                }
            }
        }

        if (areas.Count == 0)
        {
            for (var i = 0; i < Raylib.GetMonitorCount(); i++)
            {
                var at = Raylib.GetMonitorPosition(i);
                areas.Add(new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
            }
        }

        return areas;
    }
}
