using Xunit;

namespace Tesselune.App.Tests;

/// <summary>A test that starts an X server of its own and drives it with xdotool; skipped where those tools are missing.</summary>
public sealed class XToolsFactAttribute : FactAttribute
{
    public XToolsFactAttribute()
    {
        if (!System.OperatingSystem.IsLinux())
        {
            Skip = "needs Linux with Xvfb";
            return;
        }

        if (PrivateXServer.Missing() is { } missing)
        {
            Skip = missing;
        }
    }
}
