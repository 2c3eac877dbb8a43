/*
 * Two empty wait screens, one with a scene name attribute and one without.
 */
using Tesselune.Shell.Screens;

namespace Tesselune.Tests.Shell.Screens;

[SceneName("Waiting")]
public class WaitProbe : WaitScreen
{
}

public class UnnamedWaitProbe : WaitScreen
{
}
