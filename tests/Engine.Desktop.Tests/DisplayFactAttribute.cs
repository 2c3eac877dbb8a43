using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>A test that needs an X display; skipped where none can be reached (set DISPLAY, e.g. to an Xvfb server).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Skip = problem;
        }
    }
}
