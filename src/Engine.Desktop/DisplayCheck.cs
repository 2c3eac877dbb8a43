using System;
using System.IO;
using System.Net.Sockets;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Tells whether a window can be opened. The window library cannot report a missing X display:
/// it crashes the process. So the display is checked, and reached, before it is ever called.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be opened, else a one-line reason.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable("DISPLAY"), OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    public static string? Problem(string? display, bool needsX11)
    {
        if (!needsX11)
        {
            return null;
        }

        if (string.IsNullOrWhiteSpace(display))
        {
            return "no display: DISPLAY is not set (run on an X11 desktop, under Xvfb, or with --headless)";
        }

        if (!TryParse(display, out var host, out var number))
        {
            return $"no display: DISPLAY '{display}' is not of the form [host]:number";
        }

        return CanConnect(host, number) ? null : $"no display: the X server at DISPLAY '{display}' cannot be reached";
    }

    public static bool TryParse(string display, out string host, out int number)
    {
        host = string.Empty;
        number = -1;
        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return false;
        }

        host = display.Substring(0, colon);
        var rest = display.Substring(colon + 1);
        var dot = rest.IndexOf('.');
        if (dot >= 0)
        {
            rest = rest.Substring(0, dot);
        }

        return int.TryParse(rest, out number) && number >= 0;
    }

    private static bool CanConnect(string host, int number)
    {
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                var path = $"/tmp/.X11-unix/X{number}";
                if (!File.Exists(path))
                {
                    return false;
                }

                if (OperatingSystem.IsLinux() && LocalConnect.TryConnect(path) is bool answered)
                {
                    return answered;
                }

                // A server too busy to accept would hold a plain connect for good.
                using var local = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
#pragma warning disable RS0030 // asked once before any window, with a time-out: no frame waits
                return local.ConnectAsync(new UnixDomainSocketEndPoint(path)).Wait(TimeSpan.FromSeconds(2)) && local.Connected;
#pragma warning restore RS0030
            }

            using var tcp = new TcpClient();
#pragma warning disable RS0030 // asked once before any window, with a time-out: no frame waits
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is SocketException or IOException or AggregateException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
