using Tesselune.Shell.Screens;

namespace Tesselune.Tests.Shell.Screens;

/// <summary>A screen that does not animate itself.</summary>
public class PlainScreen : SceneScreen
{
}
