/*
 * Checks a state service that keeps values under dotted paths in memory and mirrors them, by
 * default, to a preference store. Most checks compare the two sides: TryGet looks at memory, Get
 * can also pull a value in from the store, and PreferenceStore is read directly to see what was
 * written. Restart tests save, restart the sandbox, then read through a second service whose
 * memory starts empty. The listener group test uses a bare DataState, with no service around it.
 */
using System;
using System.Collections.Generic;
using Modules.General;
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.Framework.DataStates;

[Collection(EngineCollection.NAME)]
public sealed class DataStateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, and fields initialize from top to
    /// bottom, so a new sandbox exists before the service is built.
    /// </summary>
    private readonly EngineSandbox _sandbox = new EngineSandbox();
    private readonly DataStateService _service = new DataStateService();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void ValuesOfEveryKindSurviveARestartThroughTheStore()
    {
        var date = new DateTime(2025, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        _service.Set("app.sampling.new", new Sample { Rate = 0.25f, Events = new List<string> { "start" } });
        _service.Set("app.flags.sound", true);
        _service.Set("app.count", 42);
        _service.Set("app.volume", 0.5f);
        _service.Set("app.name", "tess");
        _service.Set("app.first", date);
        CustomPlayerPrefs.Save();

        _sandbox.Restart();
        var restarted = new DataStateService();

        // TryGet does not consult the store, so it misses here. The same call at the end finds 42,
        // because the Get in between loaded the value into memory.
        Assert.False(restarted.TryGet<int>("app.count", out _));
        Assert.Equal(0.25f, restarted.Get<Sample>("app.sampling.new")!.Rate);
        Assert.True(restarted.Get<bool>("app.flags.sound"));
        Assert.Equal(42, restarted.Get<int>("app.count"));
        Assert.Equal(0.5f, restarted.Get<float>("app.volume"));
        Assert.Equal("tess", restarted.Get<string>("app.name"));
        Assert.Equal(date, restarted.Get<DateTime>("app.first"));
        Assert.True(restarted.TryGet<int>("app.count", out var count) && count == 42);
    }

    [Fact]
    public void StoreEncodingsFollowTheValueType()
    {
        _service.Set("b", true);
        _service.Set("s", (string?)null);
        _service.Set("o", (Sample?)null);

        Assert.Equal(1, PreferenceStore.GetInt("b"));
        // The fallback "missing" differs from what a stored null string reads as, so this proves
        // that the key was written.
        Assert.Equal(string.Empty, PreferenceStore.GetString("s", "missing"));
        Assert.Equal("null", PreferenceStore.GetString("o"));
    }

    [Fact]
    public void PathsBuildNodesAndOnlyTheLastSegmentIsAValue()
    {
        _service.Set("app.sampling.new", 3);

        // "app.sampling" exists just as a node on the way to "new". It has no value of its own, so
        // the read gives the int default.
        Assert.Equal(0, _service.Get<int>("app.sampling"));
        Assert.Equal(3, _service.Get<int>("app.sampling.new"));
        // The fallback is handed back without being saved, which the HasKey check confirms.
        Assert.Equal(7, _service.Get("missing.path", 7));
        Assert.False(PreferenceStore.HasKey("missing.path"));
    }

    [Fact]
    public void ListenersRunOnEverySetOfTheirExactPath()
    {
        var calls = new List<string>();
        _service.AddListener("a.b", (old, now) => calls.Add(old + ">" + now));
        _service.Set("a.b", 1);
        // Setting an equal value still notifies, giving "1>1". The sets on the parent "a" and the
        // child "a.b.c" add nothing to the list.
        _service.Set("a.b", 1);
        _service.Set("a", 5);
        _service.Set("a.b.c", 5);

        Assert.Equal(new[] { "0>1", "1>1" }, calls);
    }

    [Fact]
    public void ReadingFromTheStoreRunsListenersWithTheDefault()
    {
        // Writing past the service leaves its memory empty. The Get then loads 9, and listeners
        // see that load as a change from 0 to 9.
        PreferenceStore.SetInt("level", 9);
        var calls = new List<string>();
        _service.AddListener("level", (old, now) => calls.Add(old + ">" + now));

        Assert.Equal(9, _service.Get<int>("level"));
        Assert.Equal(new[] { "0>9" }, calls);
    }

    [Fact]
    public void RemoveTakesTheValueAndItsSubtreeButKeepsOtherStoreEntries()
    {
        _service.Set("a", 1);
        _service.Set("a.x", 2);
        // Memory loses the whole subtree, but the store loses just the key "a". The entry for
        // "a.x" stays there although TryGet no longer finds it.
        _service.Remove("a");

        Assert.False(_service.TryGet<int>("a", out _));
        Assert.False(_service.TryGet<int>("a.x", out _));
        Assert.False(PreferenceStore.HasKey("a"));
        Assert.True(PreferenceStore.HasKey("a.x"));
        Assert.Equal(-1, _service.Get("a", -1));
    }

    [Fact]
    public void RemoveOfANodeOnlyPathLeavesMemoryButDeletesItsStoreEntry()
    {
        _service.Set("n.v", 1);
        // "n" has a child but no value in memory, so this entry is put straight into the store.
        // Remove deletes it and leaves "n.v" alone.
        PreferenceStore.SetInt("n", 4);

        _service.Remove("n");

        Assert.True(_service.TryGet<int>("n.v", out var value) && value == 1);
        Assert.False(PreferenceStore.HasKey("n"));
    }

    [Fact]
    public void SetOfAnotherTypeLeavesStoreAndMemoryAgreeing()
    {
        _service.Set("score", 1.5f);

        Assert.Throws<InvalidCastException>(() => _service.Set("score", 3));

        Assert.Equal(1.5f, _service.Get<float>("score"));
        Assert.Equal(1.5f, PreferenceStore.GetFloat("score"));
        // GetInt falls back to -1, so the failed Set left no int under this key.
        Assert.False(PreferenceStore.GetInt("score", -1) != -1);
    }

    [Fact]
    public void MemoryOnlySetIsLostAtRestart()
    {
        _service.Set("temp", 5, writeToPrefs: false);
        // Saving first rules out a missing save as the reason why the value is gone after the
        // restart.
        CustomPlayerPrefs.Save();
        _sandbox.Restart();

        Assert.Equal(5, _service.Get<int>("temp"));
        Assert.Equal(0, new DataStateService().Get<int>("temp"));
    }

    [Fact]
    public void GroupsEndListenersTogether()
    {
        var state = new DataState();
        var calls = 0;
        state.AddListener("x", (_, _) => calls++);
        // Listeners added from here on belong to "screen"; the one above belongs to "default".
        // Both "screen" listeners outlast RemoveListener and the stop of "default", so one Set
        // adds 10 + 100 = 110.
        state.Listen("screen");
        state.AddListener("x", (_, _) => calls += 10);
        state.AddListener("x", (_, _) => calls += 100);
        state.RemoveListener("x");

        state.Stop("default");
        state.Set("x", 1);
        Assert.Equal(110, calls);
        Assert.Equal(2, state.GetListeners("x").Length);

        state.Stop("screen");
        Assert.Empty(state.GetListeners("x"));
    }

    [Fact]
    public void UnreadableStoredTextFailsTheReadAndLeavesMemoryEmpty()
    {
        PreferenceStore.SetString("when", "soon");

        // The text fails to parse as a date before anything reaches memory, so the TryGet that
        // follows still misses.
        Assert.Throws<FormatException>(() => _service.Get<DateTime>("when"));
        Assert.False(_service.TryGet<DateTime>("when", out _));
    }

    public sealed class Sample
    {
        public float Rate { get; set; }

        public List<string>? Events { get; set; }
    }
}
