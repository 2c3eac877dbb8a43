/*
 * Tests how a pipeline picks its tasks after success, failure and cancellation, and how an
 * executor runs pipelines in turn. Build makes a pipeline from the tasks that Step creates, and
 * Run executes it on the main thread and returns its final status. Each RecordingTask writes to
 * the shared Calls list when it is prepared and when it runs, so a test reads both order and
 * omissions from that list. The executor test has to step engine frames itself for its pipelines
 * to finish.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Modules.Strata.Pipeline;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Apphost.Pipeline;

public sealed class PipelineTests : AppHostTestBase
{
    /// <summary>
    /// An empty pipeline still reports a cancellation made before it was executed, and otherwise
    /// counts as succeeded.
    /// </summary>
    [Theory]
    [InlineData(false, PipelineStatus.Succeeded)]
    [InlineData(true, PipelineStatus.Canceled)]
    public void APipelineWithoutTasksEndsAtOnce(bool cancel, PipelineStatus expected)
    {
        var pipeline = PipelineBuilder.Create().Build();
        if (cancel)
        {
            pipeline.Cancel();
        }

        Assert.Equal(expected, Result(OnMainThread(pipeline.ExecuteAsync)));
        Assert.True(pipeline.IsCompleted);
    }

    /// <summary>
    /// All four tasks are prepared before the first runs, even t2, which is then skipped because t1
    /// failed.
    /// </summary>
    [Fact]
    public void AfterAFailureOnlyTasksThatRunOnFailureRun()
    {
        var pipeline = Build(
            Step("t1", PipelineTaskRunCase.None, PipelineTaskStatus.Failed),
            Step("t2", PipelineTaskRunCase.OnSuccess),
            Step("t3", PipelineTaskRunCase.OnFailure),
            Step("t4", PipelineTaskRunCase.Always));

        Assert.Equal(PipelineStatus.Failed, Run(pipeline));
        Assert.Equal(new[] { "prepare t1", "prepare t2", "prepare t3", "prepare t4", "t1", "t3", "t4" }, Calls);
        Assert.True(pipeline.HasFailedTasks);
    }

    /// <summary>
    /// The first task both cancels and reports failure, and cancellation wins: t2, which runs on
    /// failure, is skipped, and the result is Canceled instead of Failed.
    /// </summary>
    [Fact]
    public void ACancelledPipelineRunsOnlyTasksThatRunOnCancelAndEndsCanceled()
    {
        var pipeline = Build(
            Step("t1", PipelineTaskRunCase.None, PipelineTaskStatus.Failed, cancel: true),
            Step("t2", PipelineTaskRunCase.OnFailure),
            Step("t3", PipelineTaskRunCase.Always));

        Assert.Equal(PipelineStatus.Canceled, Run(pipeline));
        // Preparation entries are dropped because the test is about which tasks ran.
        Assert.Equal(new[] { "t1", "t3" }, Calls.Where(call => !call.StartsWith("prepare", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An exception counts as a failed task and does not end the run: t2 still follows, and its
    /// success does not lift the status from Failed.
    /// </summary>
    [Fact]
    public void AThrowingTaskIsLoggedAndKeptAndThePipelineRunsOnToFailed()
    {
        var pipeline = Build(Step("t1", PipelineTaskRunCase.None, throws: true), Step("t2", PipelineTaskRunCase.Always));

        Assert.Equal(PipelineStatus.Failed, Run(pipeline));
        Assert.Equal("t1 broke", Assert.Single(pipeline.Exceptions.InnerExceptions).Message);
        Assert.Contains("t2", Calls);
        Assert.Contains(LogLines, line => line.Contains("t1 broke", StringComparison.Ordinal));
    }

    [Fact]
    public void APipelineRunsOnceAndTasksResumeOnTheMainThread()
    {
        var pipeline = Build(Step("t1", PipelineTaskRunCase.None));
        Assert.Equal(PipelineStatus.Succeeded, Run(pipeline));

        // The first run has completed by now, so the refusal holds for finished pipelines as well
        // as for running ones.
        var again = OnMainThread(pipeline.ExecuteAsync);

        Assert.Equal("The pipeline is already awaiting execution.", Failure(again).Message);
        Assert.DoesNotContain(Calls, call => call.Contains("off the main thread", StringComparison.Ordinal));
    }

    [Fact]
    public void TheExecutorRunsPipelinesOneAfterAnotherAndStartsAgainWhenFed()
    {
        var executor = new PipelineExecutor();
        Pipeline<List<string>> first = null!;
        Pipeline<List<string>> second = null!;
        OnMainThread(() =>
        {
            // The first pipeline reaches the executor through its builder and the second through
            // Add, and both ways feed the same queue.
            first = PipelineBuilder.Create(new List<string>()).SetExecutor(executor).AddTask(Step("first", PipelineTaskRunCase.None)).BuildAndSubmit();
            second = PipelineBuilder.Create(new List<string>()).AddTask(Step("second", PipelineTaskRunCase.None)).Build();
            executor.Add(second);
            return Task.CompletedTask;
        });
        // Checked before any frame is stepped here. A pipeline belongs to the executor it was
        // first given to, and a second one refuses it.
        Assert.Equal("The pipeline is already added to another pipeline executor", Assert.Throws<InvalidOperationException>(() => new PipelineExecutor().Add(second)).Message);

        // Twenty frames are enough for both pipelines, after which the executor stops by itself.
        // Adding the third must start it again.
        StepFrames(20);
        Assert.False(executor.IsRunning);
        OnMainThread(() =>
        {
            executor.Add(PipelineBuilder.Create(new List<string>()).AddTask(Step("third", PipelineTaskRunCase.None)).Build());
            return Task.CompletedTask;
        });
        StepFrames(20);

        Assert.Equal(new[] { "first", "second", "third" }, Calls.Where(call => !call.StartsWith("prepare", StringComparison.Ordinal)));
        Assert.Equal((PipelineStatus.Succeeded, PipelineStatus.Succeeded), (first.Status, second.Status));
        // Two starts for three pipelines: the first two share one run and the third gets its own.
        Assert.Equal(2, LogLines.Count(line => line == "Executor: Started."));
        Assert.Equal(2, LogLines.Count(line => line == "Executor: Finished."));
    }

    /// <summary>
    /// Build does not copy the tasks. Running the first pipeline takes t1 off the shared queue, and
    /// t2, added after the second was built, is still found by it. With a copy, the second pipeline
    /// would run t1 again and miss t2.
    /// </summary>
    [Fact]
    public void PipelinesOfOneBuilderShareItsQueue()
    {
        var builder = PipelineBuilder.Create<List<string>>().AddTask(Step("t1", PipelineTaskRunCase.None));
        var first = builder.Build();
        var second = builder.Build();
        Run(first);
        builder.AddTask(Step("t2", PipelineTaskRunCase.None));

        Run(second);

        Assert.Equal(new[] { "prepare t1", "t1", "prepare t2", "t2" }, Calls);
    }

    private static void StepFrames(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            EngineLoop.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Calls the constructor directly, so these tests do not depend on the builder. The context
    /// list is required by the type, but the tasks ignore it.
    /// </summary>
    private static Pipeline<List<string>> Build(params IPipelineTask<List<string>>[] tasks) => new(new List<string>(), tasks);

    private static PipelineStatus Run(Pipeline<List<string>> pipeline) => Result(OnMainThread(pipeline.ExecuteAsync));

    /// <summary>
    /// Completion is asserted first because Result would block on an unfinished task, and the
    /// task's exception serves as the failure message. The cast needs the very task that
    /// ExecuteAsync returned, not a wrapper around it.
    /// </summary>
    private static PipelineStatus Result(Task run)
    {
        Assert.True(run.IsCompletedSuccessfully, run.Exception?.ToString());
        return ((Task<PipelineStatus>)run).Result;
    }

    /// <summary>
    /// By default the task succeeds, and neither cancels nor throws. It writes to the test's own
    /// Calls list.
    /// </summary>
    private RecordingTask Step(string name, PipelineTaskRunCase runCase, PipelineTaskStatus result = PipelineTaskStatus.Succeeded, bool cancel = false, bool throws = false) =>
        new(Calls, name, runCase, result, cancel, throws);

    private sealed class RecordingTask : IPipelineTask<List<string>>
    {
        private readonly List<string> _calls;
        private readonly string _name;
        private readonly PipelineTaskStatus _result;
        private readonly bool _cancel;
        private readonly bool _throws;

        public RecordingTask(List<string> calls, string name, PipelineTaskRunCase runCase, PipelineTaskStatus result, bool cancel, bool throws)
        {
            _calls = calls;
            _name = name;
            RunCase = runCase;
            _result = result;
            _cancel = cancel;
            _throws = throws;
        }

        public PipelineTaskRunCase RunCase { get; }

        /// <summary>
        /// Keeps its default value until ExecuteAsync ends normally, so a task that throws never
        /// sets it.
        /// </summary>
        public PipelineTaskStatus Status { get; private set; }

        public void Prepare(IPipeline pipeline) => _calls.Add("prepare " + _name);

        public async Task<PipelineTaskStatus> ExecuteAsync(IPipeline pipeline, List<string> context)
        {
            // The yield makes the entry below come from a continuation, so its suffix tells where
            // the pipeline's tasks resume.
            await Task.Yield();
            _calls.Add(_name + (MainThreadContext.Instance.IsMainThread ? string.Empty : " off the main thread"));
            // Cancelling comes after the entry and before the throw, so a cancelling task is still
            // recorded and may also fail.
            if (_cancel)
            {
                pipeline.Cancel();
            }

            if (_throws)
            {
                throw new InvalidOperationException(_name + " broke");
            }

            Status = _result;
            return _result;
        }
    }
}
