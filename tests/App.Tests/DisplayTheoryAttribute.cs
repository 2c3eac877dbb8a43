using Tesselune.Engine.Desktop;
using Xunit;

namespace Tesselune.App.Tests;

/// <summary>A table of cases that need an X display; skipped where none can be reached.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Skip = problem;
        }
    }
}
