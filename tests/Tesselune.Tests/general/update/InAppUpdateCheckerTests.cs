/*
 * Runs InAppUpdateChecker against a loopback store page and checks whether app start goes on at
 * once or waits behind a forced or soft update popup. The constructor puts a local page, a
 * recording window and a ready A/B test service into the static settings and the global container.
 * Check() starts the checker and steps the engine until it answers or a popup is open. In its list
 * true means the completion callback and false the error callback; an empty list with a popup
 * shown means the start is still waiting.
 */
using System;
using System.Collections.Generic;
using Modules.AbTest;
using Modules.General;
using Modules.General.InAppUpdate;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.General;
using Tesselune.Platform.Java.Host;
using Tesselune.Tests.AbTesting;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.General.Update;

[Collection(EngineCollection.NAME)]
public sealed class InAppUpdateCheckerTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();
    private readonly LoopbackServer _store = new LoopbackServer();
    private readonly RecordingPresenter _window = new RecordingPresenter();
    private readonly string _storePage = ModuleSettings.Instance.storeAppDetailsUrl;
    /// <summary>
    /// The same instance is handed to the A/B service in the constructor, so a test can change its
    /// fields later and the checker sees the new values.
    /// </summary>
    private readonly InAppUpdateAbTestData _data = new InAppUpdateAbTestData();
    private readonly ServiceDescriptor _abTestsDescriptor;

    public InAppUpdateCheckerTests()
    {
        ModuleSettings.Instance.storeAppDetailsUrl = _store.BaseUrl + "/store/apps/details";
        TargetSettings.Instance.androidSettings.applicationIdentifier = "org.sample.app";
        TargetSettings.Instance.androidSettings.versionName = "1.2.0";
        Application.SetInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        ActivityWindow.Presenter = _window;
        var abTests = ReadyAbTests.Start();
        abTests.TestsData = new Dictionary<Type, IAbTestData?> { [typeof(InAppUpdateAbTestData)] = _data };
        // The descriptor is kept in a field because Dispose needs the same one to take the service
        // out again.
        _abTestsDescriptor = new ServiceDescriptor(abTests, new[] { new ServiceBinding(typeof(IAbTestService), ServiceBindingOptions.None) });
        Services.Container.AddService(_abTestsDescriptor);
        // The cached modules are dropped after the container has changed, here and in Dispose, so
        // that later lookups see the change.
        Services.ResetCachedModules();
    }

    public void Dispose()
    {
        ModuleSettings.Instance.storeAppDetailsUrl = _storePage;

        // Later suites start their own services through the global container: leave no A/B service behind.
        Services.Container.RemoveService(_abTestsDescriptor);
        Services.ResetCachedModules();
        _store.Dispose();
        _sandbox.Dispose();
    }

    /// <summary>
    /// In the first row 1.2.0 is below the forced 1.2.5 and the store offers 1.3.0, so the popup is
    /// forced even with soft updates off. In the next two rows the forced 1.3.0 is above the
    /// store's 1.2.3, so no update is forced and the soft flag decides. An equal store version, a
    /// page without a version or an unreadable running version gives no popup.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.3.0", "1.2.5", false, "forced")]
    [InlineData("1.2.0", "1.2.3", "1.3.0", false, "none")]
    [InlineData("1.2.0", "1.2.3", "1.3.0", true, "soft")]
    [InlineData("1.2.0", "1.2.0", null, true, "none")]
    [InlineData("1.2.0", null, "1.2.5", true, "none")]
    [InlineData("not a version", "1.3.0", "1.2.5", true, "none")]
    public void TheStoreVersionDecidesThePopup(string running, string? store, string? forced, bool softEnabled, string expected)
    {
        TargetSettings.Instance.androidSettings.versionName = running;
        _store.Body = store == null ? "<html>no version here</html>" : "<html>AF_initDataCallback [[[\"" + store + "\"]],[[[33]]]]</html>";
        _data.ForcedUpdateVersion = forced;
        _data.IsSoftUpdateEnabled = softEnabled;

        var answers = Check();

        if (expected == "none")
        {
            Assert.Equal(new[] { true }, answers);
            Assert.Empty(_window.Shown);
            return;
        }

        // While the popup is open neither callback has run, so the start is held back.
        Assert.Empty(answers);
        var popup = Assert.Single(_window.Shown);
        Assert.Equal(InAppUpdateChecker.HeaderText, popup.Title);
        Assert.False(popup.IsCancelable);
        Assert.Equal(InAppUpdateChecker.UpdateButtonText, popup.Labels[ActivityPopup.POSITIVE]);
        // Only a soft update may be skipped; a forced one has no label for the neutral button.
        Assert.Equal(expected == "soft" ? InAppUpdateChecker.SkipButtonText : null, popup.Labels[ActivityPopup.NEUTRAL]);
        Assert.Equal("/store/apps/details?id=org.sample.app&hl=en", _store.LastPathAndQuery);
    }

    /// <summary>
    /// The first case is 167 hours, six whole days and 23 hours, so it stays quiet; 168 hours make
    /// exactly seven days and prompt.
    /// </summary>
    [Theory]
    [InlineData(6 * 24 + 23, false)]
    [InlineData(7 * 24, true)]
    public void TheSoftPromptWaitsSevenWholeDays(int hoursAgo, bool prompts)
    {
        _store.Body = "[[[\"1.3.0\"]]";
        _data.IsSoftUpdateEnabled = true;
        CustomPlayerPrefs.SetDateTime(InAppUpdateChecker.LastSoftUpdateDateKey, DateTime.Now.AddHours(-hoursAgo));

        var answers = Check();

        Assert.Equal(prompts, _window.Shown.Count == 1);
        Assert.Equal(prompts ? Array.Empty<bool>() : new[] { true }, answers);
        if (prompts)
        {
            // Showing the prompt stores the current time, which starts the next waiting period.
            Assert.InRange((DateTime.Now - CustomPlayerPrefs.GetDateTime(InAppUpdateChecker.LastSoftUpdateDateKey)).TotalSeconds, 0, 5);
        }
    }

    /// <summary>
    /// Whatever the fault, the checker must complete normally without a popup, and the log must
    /// name the matching reason once. The body limit of 1048576 bytes is 1 MiB.
    /// </summary>
    [Theory]
    [InlineData("redirect elsewhere", "refused: not the address asked")]
    [InlineData("redirect loop", "Redirect limit exceeded")]
    [InlineData("redirect to foreign plain http", "refused: not the address asked")]
    [InlineData("endless body", "Body larger than 1048576 bytes")]
    [InlineData("declared length", "Body larger than 1048576 bytes")]
    [InlineData("hang", "Request timeout")]
    [InlineData("foreign plain http", "use https for foreign.example")]
    public void AStorePageFromElsewhereWithoutEndOrNeverLetsTheStartGoOnWithoutAPopup(string fault, string logged)
    {
        using var elsewhere = new LoopbackServer("localhost");

        // A newer version taken from any of these answers would prompt.
        _data.IsSoftUpdateEnabled = true;
        ServerFaults.Script(_store, fault, elsewhere, "/store/apps/details", "[[[\"1.3.0\"]]");
        if (fault == "foreign plain http")
        {
            ModuleSettings.Instance.storeAppDetailsUrl = ServerFaults.FOREIGN + "/store/apps/details";
        }

        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Note(LogLevel level, string message) => lines.Enqueue(message);
        EngineLog.MessageLogged += Note;
        try
        {
            // The one-second timeout keeps the hanging case short, well inside the 20 seconds that
            // Check() allows.
            Assert.Equal(new[] { true }, Check(new InAppUpdateChecker { TimeoutSeconds = 1 }));
        }
        finally
        {
            EngineLog.MessageLogged -= Note;
        }

        Assert.Empty(_window.Shown);
        Assert.Equal(0, elsewhere.Requests);
        Assert.Equal(ServerFaults.RequestsSeen(fault), _store.Requests);
        // Bytes sent can exceed bytes read because of buffering, so the bound is the 1 MiB limit
        // plus 16 MiB, 17825792 bytes in all.
        Assert.True(_store.BodyBytesSent < InAppUpdateChecker.MaxAnswerBytes + (16L << 20), "sent " + _store.BodyBytesSent);
        Assert.Single(lines, line => line.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAStorePageNothingIsAskedAndTheStartGoesOnAtOnce()
    {
        Assert.Equal(string.Empty, new ModuleSettings().storeAppDetailsUrl);
        ModuleSettings.Instance.storeAppDetailsUrl = string.Empty;
        _store.Body = "[[[\"1.3.0\"]]";
        _data.IsSoftUpdateEnabled = true;
        var answers = new List<bool>();

        // CheckForUpdates is called directly and the engine is not stepped, so the answer must
        // already be in the list when the call returns.
        new InAppUpdateChecker().CheckForUpdates(answers.Add);

        Assert.Equal(new[] { true }, answers);
        Assert.Equal(0, _store.Requests);
    }

    [Fact]
    public void WithoutInternetTheStartGoesOnAtOnce()
    {
        // The constructor reports a local network, so this test has to switch it off before the
        // checker looks.
        Application.SetInternetReachability(NetworkReachability.NotReachable);
        var answers = new List<bool>();

        new InAppUpdateChecker().CheckForUpdates(answers.Add);

        Assert.Equal(new[] { true }, answers);
        Assert.Equal(0, _store.Requests);
    }

    [Fact]
    public void RemindLaterLetsTheStartUpQueueGoOnOnTheMainThread()
    {
        _store.Body = "[[[\"1.3.0\"]]";
        _data.IsSoftUpdateEnabled = true;
        var opened = new List<string>();
        // The handler collects the addresses, so the test can see which page the update button
        // opens.
        Application.OpenUrlHandler = opened.Add;
        var mainThread = Environment.CurrentManagedThreadId;
        // No completion is marked by -1; the callback replaces it with the id of the thread it
        // runs on.
        var completedOn = -1;
        // The type shares its name with its namespace, so it is written out in full.
        var queue = new Modules.General.InitializationQueue.InitializationQueue(new ServiceContainer())
            .AddService<InAppUpdateChecker>()
            .SetOnComplete(() => completedOn = Environment.CurrentManagedThreadId);

        queue.Apply();
        Assert.True(BridgeSandbox.StepUntil(() => ActivityWindow.Current != null));

        // "Update now" opens the store page and shows the popup again.
        ActivityWindow.Current!.Press(ActivityPopup.POSITIVE);
        Assert.True(BridgeSandbox.StepUntil(() => _window.Shown.Count == 2));
        Assert.Equal(new[] { _store.BaseUrl + "/store/apps/details?id=org.sample.app" }, opened);
        // Opening the store page does not finish the check: the queue keeps waiting until the
        // neutral button is pressed.
        Assert.Equal(-1, completedOn);

        ActivityWindow.Current!.Press(ActivityPopup.NEUTRAL);
        Assert.True(BridgeSandbox.StepUntil(() => completedOn != -1));
        // The queue must complete on the thread that steps the engine, even though a popup button
        // led to it.
        Assert.Equal(mainThread, completedOn);
        Assert.Empty(_sandbox.JavaFailures);
    }

    [Fact]
    public void APopupThatCannotBeShownStillEndsTheCheck()
    {
        // With no presenter a popup cannot open. A soft update then lets the start go on, while a
        // forced one, 1.2.0 being below 1.2.5, ends in the error callback.
        ActivityWindow.Presenter = null;
        _store.Body = "[[[\"1.3.0\"]]";
        _data.IsSoftUpdateEnabled = true;
        Assert.Equal(new[] { true }, Check());

        _data.ForcedUpdateVersion = "1.2.5";
        Assert.Equal(new[] { false }, Check());
    }

    /// <summary>
    /// A caller may pass its own checker, for example one with a short timeout; otherwise a new one
    /// is made.
    /// </summary>
    private static List<bool> Check(InAppUpdateChecker? checker = null)
    {
        var answers = new List<bool>();
        checker ??= new InAppUpdateChecker();
        var done = false;
        checker.InitializeService(Services.Container, () => { answers.Add(true); done = true; }, (_, _) => { answers.Add(false); done = true; });
        // An open popup also ends the wait, since no callback comes until a button is pressed.
        // After 20 seconds the list is returned as it stands, and the caller's assertions judge
        // it.
        BridgeSandbox.StepUntil(() => done || ActivityWindow.Current != null, seconds: 20);
        return answers;
    }
}
