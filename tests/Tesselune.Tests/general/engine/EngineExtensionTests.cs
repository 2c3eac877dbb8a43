/*
 * Exercises the extensions on transforms, scene objects, routines, resources and scenes. Each test
 * builds its own small hierarchy and checks positions, search order or frame counts on it. Tests
 * that involve routines or scene loading must step the engine loop, since nothing there advances
 * by itself. ThreeSteps and Marker at the end are the shared routine and the component the
 * searches look for.
 */
using System.Collections;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class EngineExtensionTests : EngineTestBase
{
    [Fact]
    public void FullTransformNameWalksFromTheRoot()
    {
        var root = new SceneObject("Root");
        var panel = new SceneObject("Panel");
        panel.transform.SetParent(root.transform, false);
        var button = new SceneObject("Button");
        button.transform.SetParent(panel.transform, false);

        Assert.Equal("/Root", root.transform.FullTransformName());
        Assert.Equal("/Root/Panel/Button", button.transform.FullTransformName());
        // A null transform gives an empty name and does not throw.
        Assert.Equal(string.Empty, ((Transform?)null).FullTransformName());
    }

    [Fact]
    public void SetGlobalScaleDividesByTheParentsScale()
    {
        var parent = new SceneObject("Parent");
        parent.transform.localScale = new Vector3(0.5f, 4f, 1f);
        var child = new SceneObject("Child");
        child.transform.SetParent(parent.transform, false);

        // The local scale is the wanted scale divided by the parent's: 2 / 0.5 = 4, 2 / 4 = 0.5, 2
        // / 1 = 2.
        child.transform.SetGlobalScale(new Vector3(2f, 2f, 2f));
        Assert.True(child.transform.localScale.CompareTo(new Vector3(4f, 0.5f, 2f), 1e-5f));

        parent.transform.localScale = new Vector3(0f, 1f, 1f);
        child.transform.SetGlobalScale(Vector3.one);
        // A parent scale of zero must not throw, and the result is just a huge value on that axis.
        Assert.True(child.transform.localScale.x > 1e30f);
    }

    [Fact]
    public void ResetsAndCoordinateSetters()
    {
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(5, 5, 5);
        var t = new SceneObject("T").transform;
        t.SetParent(parent.transform, false);
        t.localPosition = new Vector3(1, 2, 3);
        t.localScale = new Vector3(3, 3, 3);

        t.SetLocalPositionY(9);
        Assert.Equal(new Vector3(1, 9, 3), t.localPosition);
        t.SetGlobalPositionZ(0);
        Assert.Equal(0f, t.position.z, 5);
        // The parent stands at 5 and the local x is 1, so the world x stays 6 while only z is
        // changed.
        Assert.Equal(6f, t.position.x, 5);

        // The argument becomes the z coordinate, while x and y go to 0 and the scale to one.
        t.LocalReset(7);
        Assert.Equal(new Vector3(0, 0, 7), t.localPosition);
        Assert.Equal(Vector3.one, t.localScale);
        t.GlobalReset(2);
        // This is the world position, so the parent's offset of 5 must have been cancelled.
        Assert.True(t.position.CompareTo(new Vector3(0, 0, 2), 1e-5f));
    }

    [Fact]
    public void FillParentStretchesOnlyRectTransforms()
    {
        var plain = new SceneObject("Plain").transform;
        plain.localScale = new Vector3(2, 2, 2);
        plain.FillParent();
        // On a plain transform the call does nothing, not even to the scale.
        Assert.Equal(new Vector3(2, 2, 2), plain.localScale);

        var ui = new SceneObject("Ui");
        var rect = ui.AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(0.2f, 0.2f);
        rect.offsetMax = new Vector2(5, 5);
        rect.FillParent();
        Assert.Equal(Vector2.zero, rect.anchorMin);
        Assert.Equal(Vector2.one, rect.anchorMax);
        Assert.Equal(Vector2.zero, rect.offsetMax);
    }

    [Fact]
    public void ComponentSearchInTheHierarchy()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("A");
        a.transform.SetParent(root.transform, false);
        var a1 = new SceneObject("A1");
        a1.transform.SetParent(a.transform, false);
        var b = new SceneObject("B");
        b.transform.SetParent(root.transform, false);
        var deep = a1.AddComponent<Marker>();
        var sibling = b.AddComponent<Marker>();
        // Switched off so that the searches below must also look into inactive branches.
        a.SetActive(false);

        Assert.Same(deep, root.FindComponentInChildren<Marker>());
        var all = new List<Marker>();
        root.FindComponentsInChildren(all);
        // The order is depth first: the marker two levels down under A comes before the one on its
        // later sibling B.
        Assert.Equal(new[] { deep, sibling }, all);
        Assert.Null(((SceneObject?)null).FindComponentInChildren<Marker>());

        var top = root.AddComponent<Marker>();
        // One search starts at the object itself and the other at its parent, so from A1 they find
        // different markers, and the root, having no parent, gives null.
        Assert.Same(deep, a1.FindComponentInParent<Marker>());
        Assert.Same(top, a1.GetComponentOnlyInParent<Marker>());
        Assert.Null(root.GetComponentOnlyInParent<Marker>());

        Marker? cached = null;
        // An existing component is returned and also written to the ref argument, so a caller can
        // keep it.
        var made = b.GetRequiredComponent(ref cached);
        Assert.Same(sibling, made);
        Assert.Same(sibling, cached);

        root.SetLayerRecursively(5);
        Assert.Equal(5, a1.layer);
        Assert.Empty(SceneObjectExtension.GetAllObjectsInScene<SceneObject>());
    }

    /// <summary>
    /// The yielded values are not waited for: WaitForSeconds(100) costs one frame, like null. Three
    /// yields therefore put the callback at frame start + 3, and it runs once although five frames
    /// pass.
    /// </summary>
    [Fact]
    public void AnIteratorRoutineEndsThreeFramesAfterItsStart()
    {
        var calls = 0;
        var frameOfCall = -1;
        var start = Time.frameCount;
        ThreeSteps().StartRoutine(() =>
        {
            calls++;
            frameOfCall = Time.frameCount;
        });
        EngineLoop.RunFrames(5);
        Assert.Equal(1, calls);
        Assert.Equal(start + 3, frameOfCall);
    }

    [Fact]
    public void StopRoutineIgnoresForeignHandles()
    {
        var host = new SceneObject("Host").AddComponent<Marker>();
        var foreign = host.StartRoutine(ThreeSteps());
        // A routine started by a component is not one of the extension's own, so stopping it here,
        // or passing null, must leave it running.
        AsyncOperationExtension.StopRoutine(foreign);
        AsyncOperationExtension.StopRoutine(null);
        Assert.False(foreign.isDone);

        var called = false;
        // Stopping our own routine also drops its end callback, which five frames would otherwise
        // have reached.
        var ours = ThreeSteps().StartRoutine(() => called = true);
        AsyncOperationExtension.StopRoutine(ours);
        EngineLoop.RunFrames(5);
        Assert.False(called);
    }

    [Fact]
    public void InstantiateFromResourcesKeepsTheLocalPlacement()
    {
        Resources.RegisterTemplate("Prefabs/marker", () =>
        {
            var go = new SceneObject("marker");
            go.transform.localPosition = new Vector3(1, 2, 3);
            go.AddComponent<Marker>();
            return go;
        });
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(10, 0, 0);

        // The template's local position is kept under the new parent, so it is (1, 2, 3) locally
        // even though the parent stands at x = 10.
        var made = EngineClassesExtension.Instantiate<Marker>("Prefabs/marker", parent.transform);
        Assert.Same(parent.transform, made.transform.parent);
        Assert.Equal(new Vector3(1, 2, 3), made.transform.localPosition);
        // An unknown path throws instead of returning null.
        Assert.Throws<System.ArgumentException>(() => EngineClassesExtension.Instantiate<Marker>("Prefabs/none", null));
    }

    [Fact]
    public void RootComponentIsFoundInTheRequestedSceneOnly()
    {
        SceneRegistry.Register("Main", _ => new SceneObject("core").AddComponent<Marker>());
        SceneRegistry.Register("Dialog", _ =>
        {
            var root = new SceneObject("dialog");
            var hidden = new SceneObject("hidden");
            hidden.transform.SetParent(root.transform, false);
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
        });
        // Each load needs a step to finish before its scene can be looked up, and the additive
        // mode keeps Main loaded beside Dialog.
        SceneRegistry.LoadSceneAsync("Main");
        EngineLoop.Step(0.01f);
        SceneRegistry.LoadSceneAsync("Dialog", LoadSceneMode.Additive);
        EngineLoop.Step(0.01f);

        var main = SceneRegistry.GetSceneByName("Main");
        var dialog = SceneRegistry.GetSceneByName("Dialog");
        Assert.Equal("core", main.GetRootComponent<Marker>()!.name);
        // The marker sits on an inactive child here, so the search goes below the root objects.
        // Main's own marker must not be returned for Dialog.
        Assert.Equal("hidden", dialog.GetRootComponent<Marker>()!.name);
        Assert.Null(default(Scene).GetRootComponent<Marker>());
    }

    private static IEnumerator ThreeSteps()
    {
        yield return new WaitForSeconds(100f);
        yield return null;
        yield return null;
    }

    private sealed class Marker : Behaviour
    {
    }
}
