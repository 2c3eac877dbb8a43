/*
 * Checks two small facades: the notch and iPhone queries, which follow from the simulated screen
 * size and safe area, and the component wrapper that caches its transform. The engine is reset
 * before and after each test because the screen values are static.
 */
using System;
using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Tesselune.Tests.Shell.Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Screens;

[Collection(EngineObjectsCollection.NAME)]
public sealed class DeviceFacadeTests : IDisposable
{
    public DeviceFacadeTests()
    {
        EngineLoop.Reset();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void TheDisplayHasANotchOnlyWhenTheSafeAreaIsLowerThanTheScreen()
    {
        Screen.SetSize(1080, 1920);
        Screen.SetSafeArea(new Rect(0f, 0f, 1080f, 1920f));
        Assert.False(DisplayNotch.IsExist);
        Assert.False(iPhone.IsIPhoneX);

        // The safe area is now 80 pixels lower than the 1920-pixel screen, which is enough to
        // count as a notch.
        Screen.SetSafeArea(new Rect(0f, 0f, 1080f, 1840f));
        Assert.True(DisplayNotch.IsExist);
        Assert.True(iPhone.IsIPhoneX);
        Assert.False(iPhone.IsTapticAvailable);
    }

    [Fact]
    public void AWrapperCachesItsNodeAndTurnsItIntoARectangleTransformOnDemand()
    {
        var obj = new SceneObject("panel");
        var wrapper = obj.AddComponent<Wrapper>();
        var plain = wrapper.transform;

        Assert.False(wrapper.HasRectTransform);
        var rect = wrapper.rectTransform;

        // Asking for the rectangle replaces the object's transform, so the wrapper's cached one
        // must be replaced too or it would go stale.
        Assert.Same(obj.transform, rect);
        Assert.NotSame(plain, rect);
        Assert.Same(rect, wrapper.transform);
        Assert.True(wrapper.HasRectTransform);
        Assert.Same(rect, wrapper.rectTransform);
    }

    private sealed class Wrapper : ComponentWrapper
    {
    }
}
