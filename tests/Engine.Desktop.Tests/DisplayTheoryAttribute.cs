using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>A table of cases that needs an X display; skipped where none can be reached.</summary>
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
