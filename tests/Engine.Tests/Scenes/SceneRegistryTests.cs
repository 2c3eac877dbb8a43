/*
 * Drives SceneRegistry through loading, unloading, merging, activating and moving scenes, with
 * EngineLoop steps as the frames in which requested work completes. The constructor registers
 * builders for two scenes, and their order counts, since Dialog, the second, is expected at build
 * index 1. LoadAndStep requests a load and runs one frame, which must finish it. Waker records its
 * callbacks in a static list, from which a test reads what ran and in what state.
 */
using System.Collections.Generic;
using Xunit;

namespace Tesselune.Engine.Tests.Scenes;

public sealed class SceneRegistryTests : EngineTestBase
{
    private sealed class Waker : Behaviour
    {
        /// <summary>
        /// One list serves all instances and outlives a test, so the constructor of the test class
        /// clears it first.
        /// </summary>
        public static readonly List<string> Log = new();

        public int Value;

        /// <summary>
        /// Value and the scene's name are read at the moment of waking, so the entry shows whether
        /// the object was complete by then.
        /// </summary>
        protected override void Awake() => Log.Add(name + ":Awake:" + Value + ":" + sceneObject.scene.name);

        protected override void OnDestroy() => Log.Add(name + ":OnDestroy");
    }

    public SceneRegistryTests()
    {
        Waker.Log.Clear();
        SceneRegistry.Register("Main", _ => new SceneObject("core"));
        SceneRegistry.Register("Dialog", _ =>
        {
            var root = new SceneObject("dialog");
            // Value is set only after AddComponent has returned. The expected "Awake:3" therefore
            // requires that Awake waits until the builder is done.
            root.AddComponent<Waker>().Value = 3;
            var child = new SceneObject("button");
            // The parent keeps "button" out of the root objects, so GetRootObjects lists only
            // "dialog".
            child.transform.SetParent(root.transform);
        });
    }

    private static AsyncOperation LoadAndStep(string name, LoadSceneMode mode)
    {
        var op = SceneRegistry.LoadSceneAsync(name, mode);
        // Even a registered scene is not loaded within the call itself; the step below completes
        // it.
        Assert.False(op.isDone);
        EngineLoop.Step(0.016f);
        Assert.True(op.isDone);
        return op;
    }

    [Fact]
    public void AdditiveLoadWakesObjectsAfterBuildingAndUnloadDestroysThem()
    {
        LoadAndStep("Main", LoadSceneMode.Single);
        var loaded = new List<string>();
        var unloaded = new List<string>();
        // Attached after Main has loaded, so the lists hold only what happens to Dialog.
        SceneRegistry.sceneLoaded += (s, m) => loaded.Add(s.name + ":" + m);
        SceneRegistry.sceneUnloaded += s => unloaded.Add(s.name);

        var op = LoadAndStep("Dialog", LoadSceneMode.Additive);
        Assert.Equal(1f, op.progress);
        Assert.Equal(new[] { "dialog:Awake:3:Dialog" }, Waker.Log);
        Assert.Equal(new[] { "Dialog:Additive" }, loaded);
        Assert.Equal(2, SceneRegistry.sceneCount);
        Assert.Equal("Main", SceneRegistry.GetActiveScene().name);
        var dialog = SceneRegistry.GetSceneByName("Dialog");
        Assert.True(dialog.isLoaded);
        Assert.Equal(1, dialog.buildIndex);
        Assert.Equal(new[] { "dialog" }, System.Array.ConvertAll(dialog.GetRootObjects(), o => o.name));
        Assert.Equal(dialog, SceneRegistry.GetSceneAt(1));

        var completedRaised = false;
        var unload = SceneRegistry.UnloadSceneAsync(dialog);
        // Subscribing after the request is early enough, because the unload completes only in the
        // next step.
        unload.completed += _ => completedRaised = true;
        EngineLoop.Step(0.016f);
        Assert.True(unload.isDone && completedRaised);
        // The old handle can still be asked after the unload and answers false, while a lookup by
        // name gives an invalid scene.
        Assert.False(dialog.isLoaded);
        Assert.Equal(new[] { "Dialog" }, unloaded);
        Assert.Contains("dialog:OnDestroy", Waker.Log);
        Assert.Equal(1, SceneRegistry.sceneCount);
        Assert.False(SceneRegistry.GetSceneByName("Dialog").IsValid());
    }

    [Fact]
    public void SameSceneLoadsTwiceAndCanBeRenamedByMerging()
    {
        LoadAndStep("Main", LoadSceneMode.Single);
        LoadAndStep("Dialog", LoadSceneMode.Additive);
        var first = SceneRegistry.GetSceneByName("Dialog");
        var renamed = SceneRegistry.CreateScene("Dialog_01");
        // Moves the objects of first into renamed and unloads first. That frees the name "Dialog",
        // so the next load can be found by it.
        SceneRegistry.MergeScenes(first, renamed);
        Assert.False(first.isLoaded);
        Assert.Equal("Dialog_01", renamed.GetRootObjects()[0].scene.name);

        LoadAndStep("Dialog", LoadSceneMode.Additive);
        // Counts Main, Dialog_01 and the newly loaded Dialog. Each of the two dialogs brings one
        // Waker.
        Assert.Equal(3, SceneRegistry.sceneCount);
        Assert.True(SceneRegistry.GetSceneByName("Dialog").isLoaded);
        Assert.Equal(2, EngineObject.FindObjectsOfType<Waker>().Length);
    }

    [Fact]
    public void ActiveSceneReceivesNewObjectsAndObjectsMoveBetweenScenes()
    {
        LoadAndStep("Main", LoadSceneMode.Single);
        LoadAndStep("Dialog", LoadSceneMode.Additive);
        var dialog = SceneRegistry.GetSceneByName("Dialog");
        Assert.True(SceneRegistry.SetActiveScene(dialog));
        var made = new SceneObject("made");
        Assert.Equal(dialog, made.scene);

        var main = SceneRegistry.GetSceneByName("Main");
        SceneRegistry.MoveObjectToScene(made, main);
        Assert.Equal(main, made.scene);
        var child = new SceneObject("child");
        child.transform.SetParent(made.transform);
        // The child was created while Dialog was active, so being in Main shows that it followed
        // its new parent's scene.
        Assert.Equal(main, child.scene);
        // An object with a parent cannot be moved on its own, or parent and child would end up in
        // different scenes.
        Assert.Throws<System.ArgumentException>(() => SceneRegistry.MoveObjectToScene(child, dialog));
    }

    [Fact]
    public void BadRequestsAreReportedAndChangeNothing()
    {
        LoadAndStep("Main", LoadSceneMode.Single);
        // An unknown name and the unloading of the only scene are both refused, each with one
        // error. Their operations still complete, so code waiting on them would not hang.
        var unknown = SceneRegistry.LoadSceneAsync("Nowhere", LoadSceneMode.Additive);
        var last = SceneRegistry.UnloadSceneAsync(SceneRegistry.GetActiveScene());
        EngineLoop.Step(0.016f);
        Assert.True(unknown.isDone && last.isDone);
        Assert.Equal(1, SceneRegistry.sceneCount);
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void RoutineWaitsForSceneLoad()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        // The frames let Start run, the load complete and the routine resume; three must be enough
        // for all of it.
        EngineLoop.RunFrames(3, 0.016f);
        Assert.True(host.Done);
        Assert.True(SceneRegistry.GetSceneByName("Dialog").isLoaded);
    }

    private sealed class Host : Behaviour
    {
        public bool Done;

        protected override void Start() => StartRoutine(Run());

        private System.Collections.IEnumerator Run()
        {
            // Yielding the operation suspends the routine until the load is done, so Done cannot
            // be set earlier.
            yield return SceneRegistry.LoadSceneAsync("Dialog", LoadSceneMode.Additive);
            Done = true;
        }
    }
}
