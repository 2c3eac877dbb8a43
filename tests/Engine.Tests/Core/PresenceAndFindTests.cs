using Xunit;

namespace Tesselune.Engine.Tests.Core;

public sealed class PresenceAndFindTests : EngineTestBase
{
    private interface IMarker
    {
    }

    private class Base : Behaviour
    {
    }

    private sealed class Derived : Base, IMarker
    {
    }

    [Fact]
    public void DestroyedObjectsAndComponentsCompareEqualToNull()
    {
        var obj = new SceneObject("a");
        var comp = obj.AddComponent<Derived>();
        EngineObject? same = obj;
        Assert.True(obj != null);
        Assert.False(obj == null);
        Assert.True(obj == same);

        EngineObject.DestroyImmediate(comp);
        Assert.True(comp == null);
        Assert.False(comp!.IsAlive);
        Assert.Null(obj.GetComponent<Derived>());
        Assert.True(obj != null);

        EngineObject.DestroyImmediate(obj);
        Assert.True(obj == null);
        Assert.True(obj!.transform == null);
        Assert.True(obj.Equals(null));
        Assert.False(EngineObject.IsPresent(obj));
        Assert.True(obj == same);
    }

    [Fact]
    public void DestroyingParentDestroysChildrenAndComponents()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.transform.SetParent(parent.transform);
        var comp = child.AddComponent<Derived>();
        EngineObject.Destroy(parent);
        EngineLoop.Step(0.016f);
        Assert.True(child == null);
        Assert.True(comp == null);
        Assert.Empty(SceneRegistry.GetActiveScene().GetRootObjects());
    }

    [Fact]
    public void FindsByDerivedTypeAndInterfaceWithInactiveOnRequest()
    {
        var active = new SceneObject("a");
        active.AddComponent<Derived>();
        var parent = new SceneObject("p");
        var hidden = new SceneObject("h");
        hidden.transform.SetParent(parent.transform);
        hidden.AddComponent<Derived>();
        parent.SetActive(false);

        Assert.Single(EngineObject.FindObjectsOfType<Base>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<IMarker>(includeInactive: true).Length);
        Assert.NotNull(EngineObject.FindObjectOfType<IMarker>());
        Assert.Null(parent.GetComponentInChildren<Base>());
        Assert.NotNull(parent.GetComponentInChildren<Base>(includeInactive: true));
        Assert.NotNull(hidden.GetComponentInParent<IMarker>(includeInactive: true));
        Assert.Single(parent.GetComponentsInChildren<Base>(includeInactive: true));
        Assert.Same(hidden.transform, hidden.GetComponent<Transform>());
    }

    [Fact]
    public void FindSearchesEveryLoadedSceneAndTheKeptObjects()
    {
        SceneRegistry.Register("Extra", _ =>
        {
            var box = new SceneObject("box");
            var inner = new SceneObject("inner");
            inner.transform.SetParent(box.transform);
            inner.AddComponent<Derived>();
            inner.SetActive(false);
        });
        new SceneObject("here").AddComponent<Derived>();
        var kept = new SceneObject("kept");
        kept.AddComponent<Derived>();
        EngineObject.DontDestroyOnLoad(kept);
        SceneRegistry.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        EngineLoop.Step(0.016f);

        Assert.Equal(2, EngineObject.FindObjectsOfType<IMarker>().Length);
        Assert.Equal(3, EngineObject.FindObjectsOfType<IMarker>(includeInactive: true).Length);
        Assert.Equal(3, EngineObject.FindObjectsOfType(typeof(Base), includeInactive: true).Length);

        SceneRegistry.UnloadSceneAsync("Extra");
        EngineLoop.Step(0.016f);
        Assert.Equal(2, EngineObject.FindObjectsOfType<IMarker>(includeInactive: true).Length);
    }

    [Fact]
    public void KeptObjectsSurviveSingleLoadAndAreStillFound()
    {
        SceneRegistry.Register("Next", _ => new SceneObject("fromNext"));
        var kept = new SceneObject("kept");
        kept.AddComponent<Derived>();
        EngineObject.DontDestroyOnLoad(kept);
        var dropped = new SceneObject("dropped");
        SceneRegistry.LoadSceneAsync("Next");
        EngineLoop.Step(0.016f);
        Assert.True(kept != null);
        Assert.True(dropped == null);
        Assert.NotNull(EngineObject.FindObjectOfType<Derived>());
        Assert.Equal(1, SceneRegistry.sceneCount);
        Assert.Equal("Next", SceneRegistry.GetActiveScene().name);
        Assert.Equal("DontDestroyOnLoad", kept.scene.name);
    }

    [Fact]
    public void HideFlagsAndInstanceIdsAreKept()
    {
        var a = new SceneObject("a") { hideFlags = HideFlags.HideAndDontSave };
        var b = new SceneObject("b");
        Assert.Equal(HideFlags.HideAndDontSave, a.hideFlags);
        Assert.NotEqual(a.GetInstanceID(), b.GetInstanceID());
        Assert.Equal(HideFlags.HideAndDontSave, EngineObject.Instantiate(a).hideFlags);
    }
}
