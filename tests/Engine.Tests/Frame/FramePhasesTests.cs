/*
 * Checks the order in which FramePhases runs the systems that join it. Most tests join callbacks
 * that write to a list, call EngineLoop.Step and compare the list with the expected order. The
 * camera phases stand apart: they take a camera, have their own join method and are run here
 * directly through RunCamera. Joined callbacks are static engine state, dropped by the reset in
 * the base class, so no test has to leave its phases.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Tesselune.Engine.Tests.Frame;

public sealed class FramePhasesTests : EngineTestBase
{
    /// <summary>
    /// Enum.GetValues sorts by numeric value, so the values of FramePhase define the expected run
    /// order. The two camera phases are left out because Join refuses them.
    /// </summary>
    private static readonly FramePhase[] s_framePhases = Enum.GetValues<FramePhase>()
        .Where(p => p is not (FramePhase.CameraPreRender or FramePhase.CameraPostRender))
        .ToArray();

    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void PhasesRunInTheirOrderWhateverTheJoiningOrder(int seed)
    {
        var ran = new List<FramePhase>();
        // Shuffle works in place, so it gets a copy; the shared array must stay sorted for the
        // comparison at the end.
        var shuffled = s_framePhases.Reverse().ToArray();
        new Random(seed).Shuffle(shuffled);
        foreach (var phase in shuffled)
        {
            FramePhases.Join(phase, () => ran.Add(phase));
        }

        EngineLoop.Step(0.016f);

        Assert.Equal(s_framePhases, ran);
    }

    [Fact]
    public void BehavioursUpdateInsideTheirPhasesAndLayoutFollowsLateUpdate()
    {
        var ran = new List<string>();
        FramePhases.Join(FramePhase.Layout, () => ran.Add("layout"));
        FramePhases.Join(FramePhase.UIEvents, () => ran.Add("ui events"));
        FramePhases.Join(FramePhase.EndOfFrame, () => ran.Add("end"));
        var probe = new SceneObject("o").AddComponent<Probe>();
        probe.Ran = ran;
        EngineLoop.InputStep += () => ran.Add("input hook");
        EngineLoop.RenderStep += () => ran.Add("render hook");

        EngineLoop.Step(0.016f);

        // Joined systems, behaviour callbacks and the older hooks share one order: the input hook
        // precedes UI events, and the render hook falls between layout and the end of the frame.
        Assert.Equal(new[] { "input hook", "ui events", "start", "update", "late", "layout", "render hook", "end" }, ran);
    }

    [Fact]
    public void SystemsInOnePhaseRunInJoiningOrderAndJoinsDuringAPhaseWaitForTheNextFrame()
    {
        var ran = new List<string>();
        FramePhases.Join(FramePhase.Particles, () =>
        {
            ran.Add("a");
            // Runs in every frame, so the second Step queues another joiner. Only the one from the
            // first frame runs in it, which is why "late joiner" appears once.
            FramePhases.Join(FramePhase.Particles, () => ran.Add("late joiner"));
        });
        FramePhases.Join(FramePhase.Particles, () => ran.Add("b"));

        EngineLoop.Step(0.016f);
        Assert.Equal(new[] { "a", "b" }, ran);
        ran.Clear();
        // Held in a variable so that Leave receives the same delegate that joined. It leaves
        // before the next Step and so never runs.
        Action c = () => ran.Add("c");
        FramePhases.Join(FramePhase.Particles, c);
        FramePhases.Leave(FramePhase.Particles, c);
        EngineLoop.Step(0.016f);
        Assert.Equal(new[] { "a", "b", "late joiner" }, ran);
    }

    [Fact]
    public void CameraPhasesRunPerCameraAndRefuseFrameSteps()
    {
        var seen = new List<string>();
        // Joined in reverse on purpose: the phase passed to RunCamera decides what runs, not the
        // order of joining.
        FramePhases.JoinCamera(FramePhase.CameraPostRender, c => seen.Add("post " + c.name));
        FramePhases.JoinCamera(FramePhase.CameraPreRender, c => seen.Add("pre " + c.name));
        var world = new SceneObject("world").AddComponent<Camera>();
        var dialog = new SceneObject("dialog").AddComponent<Camera>();

        foreach (var camera in new[] { world, dialog })
        {
            FramePhases.RunCamera(FramePhase.CameraPreRender, camera);
            FramePhases.RunCamera(FramePhase.CameraPostRender, camera);
        }

        Assert.Equal(new[] { "pre world", "post world", "pre dialog", "post dialog" }, seen);
        // Each join method accepts only its own kind of phase, since a camera callback needs a
        // camera and a frame step has none to give.
        Assert.Throws<ArgumentException>(() => FramePhases.Join(FramePhase.CameraPreRender, () => { }));
        Assert.Throws<ArgumentException>(() => FramePhases.JoinCamera(FramePhase.Update, _ => { }));
    }

    [Fact]
    public void AThrowingSystemIsReportedAndTheOthersStillRun()
    {
        var ran = false;
        // Joins first, so the second system runs only if the exception is caught per system. The
        // base class turns rethrowing off and collects the report in Errors.
        FramePhases.Join(FramePhase.Animation, () => throw new InvalidOperationException("boom"));
        FramePhases.Join(FramePhase.Animation, () => ran = true);

        EngineLoop.Step(0.016f);

        Assert.True(ran);
        Assert.Contains(Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void ResetRunsEachSystemsResetAndKeepsOnlyTheEngineSystems()
    {
        // Counted straight after the base class's reset, so these are the engine's own systems,
        // which must survive the next one.
        var engineCounts = s_framePhases.Select(FramePhases.CountOf).ToArray();
        var resets = 0;
        // The optional last argument runs on reset; each of the two joins adds one, giving 2.
        FramePhases.Join(FramePhase.Particles, () => { }, () => resets++);
        FramePhases.JoinCamera(FramePhase.CameraPreRender, _ => { }, () => resets++);

        EngineLoop.Reset();

        Assert.Equal(2, resets);
        Assert.Equal(engineCounts, s_framePhases.Select(FramePhases.CountOf).ToArray());
        Assert.Equal(0, FramePhases.CountOf(FramePhase.CameraPreRender));
    }

    private sealed class Probe : Behaviour
    {
        public List<string>? Ran;

        protected override void Start() => Ran?.Add("start");

        protected override void Update() => Ran?.Add("update");

        protected override void LateUpdate() => Ran?.Add("late");
    }
}
