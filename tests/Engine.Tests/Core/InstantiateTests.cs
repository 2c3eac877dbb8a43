/*
 * Checks what EngineObject.Instantiate carries over to a copy: the object tree, field values,
 * references, activity and placement. The private behaviours Linked and Holder have one field for
 * each copying rule, and the tests fill an original, copy it and compare the two. Instantiate is
 * called with scene objects, with components and with a template loaded through Resources. Several
 * tests also rely on when Awake runs, since that shows whether the fields were filled in first.
 */
using System.Collections.Generic;
using Xunit;

namespace Tesselune.Engine.Tests.Core;

public sealed class InstantiateTests : EngineTestBase
{
    /// <summary>
    /// Inside and Sibling are pointed into the copied tree and Outside beyond it, so that one copy
    /// shows both remapped and kept references.
    /// </summary>
    private sealed class Linked : Behaviour
    {
        public int Number;
        public string Text = "default";
        public Transform? Inside;
        public SceneObject? Outside;
        public Linked? Sibling;
        public List<Transform> Items = new();
        public int[] Values = System.Array.Empty<int>();
        [System.NonSerialized]
        public int Runtime;
        /// <summary>
        /// Awake overwrites this with Number, so the value tells whether Awake has run and what
        /// Number was at that moment. It is public and is therefore copied too.
        /// </summary>
        public int AwakeSawNumber = -1;

        public event System.Action? Poked;

        protected override void Awake() => AwakeSawNumber = Number;

        /// <summary>
        /// An event can be read only inside its declaring type, so the test needs this to see
        /// whether handlers came along.
        /// </summary>
        public bool HasPokeHandlers => Poked is not null;
    }

    /// <summary>
    /// Its fields differ in how a copy treats them: Table is a dictionary without a mark, Settings
    /// has the mark for sharing, Padding is a plain object, Authored is a public asset reference
    /// and _cached is private.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public Dictionary<string, int> Table = new();
        [SharedOnCopy]
        public Dictionary<string, int> Settings = new();
        public Engine.UI.RectOffset Padding = new();
        public Material? Authored;
        private Material? _cached;

        public Material? Cached
        {
            get => _cached;
            set => _cached = value;
        }
    }

    [Fact]
    public void OnlyMarkedObjectsAreSharedByCopies()
    {
        var original = new SceneObject("holder").AddComponent<Holder>();
        var material = new Material(Shader.Find("Unlit/VertexColor")!);
        original.Table["a"] = 1;
        original.Settings["b"] = 2;
        original.Padding.left = 5;
        original.Authored = material;
        original.Cached = new Material(material);

        var copy = EngineObject.Instantiate(original);

        // An unmarked dictionary is not carried over, so the copy keeps the empty one from its own
        // initializer.
        Assert.Empty(copy.Table);
        Assert.Same(original.Settings, copy.Settings);
        // Padding is cloned by value: another object with the same left of 5.
        Assert.NotSame(original.Padding, copy.Padding);
        Assert.Equal(5, copy.Padding.left);
        // A material is an engine object outside the copied tree, so the reference is kept and the
        // material is not cloned.
        Assert.Same(material, copy.Authored);
        Assert.Null(copy.Cached);
        // Unmarked lists the fields a copy silently loses. Settings is missing from the list
        // because of its SharedOnCopy mark.
        Assert.Equal(new[] { "Table", "_cached" }, TemplateFields.Unmarked(typeof(Holder)).ConvertAll(f => f.Name));
    }

    [Fact]
    public void ACopiedAnimationPlaysOnItsOwnAndAdvancesInTheAnimationPhase()
    {
        var original = new SceneObject("animated").AddComponent<Animation>();
        original.AddClip(new AnimationClip("spin", 2f));
        original.Play("spin");
        EngineLoop.Step(0.5f);

        var copy = EngineObject.Instantiate(original);
        // Rewinds only the copy, so its expected time is exactly the one step that follows.
        copy["spin"]!.time = 0f;
        EngineLoop.Step(0.25f);

        Assert.NotSame(original["spin"], copy["spin"]);
        // The first step of 0.5 is cut to Time.maximumDeltaTime, while the second counts in full.
        // The original therefore holds the sum of both, which also shows that rewinding the copy
        // did not touch it.
        Assert.Equal(0.25f + Time.maximumDeltaTime, original["spin"]!.time, 4);
        Assert.Equal(0.25f, copy["spin"]!.time, 4);
    }

    [Fact]
    public void CopiesTreeAndFieldsAndRemapsInnerReferences()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(1f, 2f, 0f);
        child.layer = 5;
        var a = root.AddComponent<Linked>();
        var b = child.AddComponent<Linked>();
        b.enabled = false;
        a.Number = 7;
        a.Text = "hello";
        a.Inside = child.transform;
        a.Outside = outside;
        a.Sibling = b;
        a.Items.Add(child.transform);
        a.Values = new[] { 1, 2 };
        a.Runtime = 99;
        a.Poked += () => { };

        var copy = EngineObject.Instantiate(root);
        var ca = copy.GetComponent<Linked>()!;
        var cchild = copy.transform.GetChild(0);
        var cb = cchild.GetComponent<Linked>()!;

        Assert.Equal("root(Clone)", copy.name);
        Assert.Equal("child", cchild.name);
        Assert.Equal(5, cchild.sceneObject.layer);
        Assert.True(cchild.localPosition == new Vector3(1f, 2f, 0f));
        Assert.Equal(7, ca.Number);
        // Awake of the copy already saw 7, so field values must be written before Awake is called.
        Assert.Equal(7, ca.AwakeSawNumber);
        Assert.Equal("hello", ca.Text);
        // References into the source tree must point at the matching object of the copy, also
        // inside lists, while a reference to an object outside the tree stays as it was.
        Assert.Same(cchild, ca.Inside);
        Assert.Same(outside, ca.Outside);
        Assert.Same(cb, ca.Sibling);
        Assert.NotSame(a.Items, ca.Items);
        Assert.Same(cchild, ca.Items[0]);
        Assert.NotSame(a.Values, ca.Values);
        Assert.Equal(new[] { 1, 2 }, ca.Values);
        // Runtime is marked NonSerialized, so the 99 is left behind and the copy has the default
        // 0.
        Assert.Equal(0, ca.Runtime);
        Assert.False(ca.HasPokeHandlers);
        Assert.False(cb.enabled);
        Assert.True(ca.isActiveAndEnabled);
        // Remapping must write to the copy alone; the source still points at its own child.
        Assert.Same(child.transform, a.Inside);
    }

    [Fact]
    public void TemplateStaysInertAndCopiesComeAlive()
    {
        // The log is static and may hold entries of earlier tests.
        Recorder.Log.Clear();
        Resources.RegisterTemplate("Prefabs/thing", () =>
        {
            var t = new SceneObject("thing");
            t.AddComponent<Recorder>().Label = "t";
            return t;
        });

        var template = Resources.Load<SceneObject>("Prefabs/thing")!;
        Assert.NotNull(template);
        Assert.Same(template, Resources.Load<SceneObject>("Prefabs/thing"));
        Assert.NotNull(Resources.Load<Recorder>("Prefabs/thing"));
        // Adding a Recorder to an active object logs Awake and OnEnable at once, so an empty log
        // shows that the template was built without waking.
        Assert.Empty(Recorder.Log);
        Assert.False(template.activeInHierarchy);
        // A template stays out of searches even when inactive objects are asked for.
        Assert.Empty(EngineObject.FindObjectsOfType<Recorder>(true));

        var parent = new SceneObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        var copy = EngineObject.Instantiate(template, parent);
        Assert.Equal(new[] { "t:Awake", "t:OnEnable" }, Recorder.Log);
        Assert.Same(parent, copy.transform.parent);
        // The copy keeps its local position of zero under the new parent, so its world position is
        // the parent's.
        Assert.True(copy.transform.position == new Vector3(10f, 0f, 0f));
        Assert.Single(EngineObject.FindObjectsOfType<Recorder>());

        EngineLoop.Step(0.016f);
        Assert.Contains("t:Start", Recorder.Log);
    }

    [Fact]
    public void InstantiatingAComponentGivesTheCopysComponentAtAPlacement()
    {
        var root = new SceneObject("root");
        var rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(30f, 40f);
        var linked = root.AddComponent<Linked>();
        var copy = EngineObject.Instantiate(linked, new Vector3(1f, 1f, 0f), Quaternion.Euler(0f, 0f, 90f));
        // Passing a component copies its whole object, here with the RectTransform, and returns
        // the matching component of the copy.
        Assert.NotSame(linked, copy);
        Assert.IsType<RectTransform>(copy.transform);
        Assert.True(((RectTransform)copy.transform).sizeDelta == new Vector2(30f, 40f));
        Assert.True(copy.transform.position == new Vector3(1f, 1f, 0f));
        Assert.True(copy.transform.eulerAngles == new Vector3(0f, 0f, 90f));
    }

    [Fact]
    public void InactiveTemplateGivesInactiveCopy()
    {
        var root = new SceneObject("root");
        var original = root.AddComponent<Linked>();
        root.SetActive(false);
        // Awake already ran on the original and stored 0. The -5 replaces it, so the copy shows -5
        // until its own Awake runs.
        original.AwakeSawNumber = -5;
        var copy = EngineObject.Instantiate(root);
        Assert.False(copy.activeSelf);
        Assert.Equal(-5, copy.GetComponent<Linked>()!.AwakeSawNumber);
        copy.SetActive(true);
        // Activation runs the delayed Awake, which stores the copy's Number, 0.
        Assert.Equal(0, copy.GetComponent<Linked>()!.AwakeSawNumber);
    }
}
