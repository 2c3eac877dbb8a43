/*
 * Runs the four-finger touch in a debug and in a release build, setting the flag before
 * CheatManager is initialized.
 */
using Tesselune.Engine;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class DevMenuBuildKindTests : DevMenuTestBase
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FourFingersOpenTheCheatPanelInADebugBuildAndNothingInARelease(bool debugBuild)
    {
        Application.isDebugBuild = debugBuild;
        CheatManager.Instance.Initialize();

        OpenWithFourFingers();

        // The pattern is also false when no menu exists, so a release build passes without one
        // being made.
        Assert.Equal(debugBuild, DevContent.Existing is { IsActive: true });
        Assert.Equal(debugBuild, CheatManager.Instance.CompletePuzzleButton is not null);
        Assert.Equal(!debugBuild, Game.ActiveTouch);

        // Either way the panel follows a menu that something else opens.
        OpenMenu();
        Assert.False(Game.ActiveTouch);
    }
}
