using Xunit;

namespace Tesselune.Engine.Tests.Input;

/// <summary>The count of reports that changed what input shows, which a window that skips still frames watches.</summary>
public sealed class InputActivityTests : EngineTestBase
{
    [Fact]
    public void OnlyReportsThatChangeSomethingCount()
    {
        InputFeed.SetMousePosition(new Vector2(5f, 5f));
        InputFeed.SetKey(KeyCode.A, true);
        InputFeed.SetMouseButton(0, true);
        var settled = InputFeed.Activity;

        // The same levels again, as a backend feeds them every frame.
        InputFeed.SetMousePosition(new Vector2(5f, 5f));
        InputFeed.SetKey(KeyCode.A, true);
        InputFeed.SetMouseButton(0, true);
        InputFeed.SetMouseButton(7, true);
        Assert.Equal(settled, InputFeed.Activity);

        InputFeed.SetMousePosition(new Vector2(6f, 5f));
        InputFeed.SetKey(KeyCode.A, false);
        InputFeed.Begin(3, Vector2.zero);
        Assert.Equal(settled + 3, InputFeed.Activity);
    }
}
