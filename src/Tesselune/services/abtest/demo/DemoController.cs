using System;
using AbTest.Demo.V2;
using Modules.AbTest;
using Tesselune.Engine;

namespace AbTest.Demo;

/// <summary>
/// The A/B service's demonstration: at creation it starts the service for the project "test" with one sample
/// test-data object, and once the start has ended logs the values that object was filled with.
/// </summary>
public class DemoController : Behaviour
{
    public const string PROJECT_NAME = "test";

    // Each live controller fills its own sample object.
    [NonSerialized]
    private readonly GameTestData _testData = new GameTestData();

    /// <summary>The sample object the service fills.</summary>
    public GameTestData TestData => _testData;

    /// <summary>True once the service has ended its start.</summary>
    public bool IsDone { get; private set; }

    protected override void Awake()
    {
        var settings = new AbTestServiceSettings
        {
            Endpoint = AbTestServerSettings.Instance.endpoint ?? string.Empty,
            ProjectName = PROJECT_NAME,
            TestData = new IAbTestData[] { _testData },
            EventLogger = new AnalyticsService(),
        };
        // The callback comes back on this, the main thread's, context.
        AbTestService.SharedInstance.Initialize(settings, () =>
        {
            EngineLog.Info(nameof(DemoController), "A/B test data:\n" + _testData);
            IsDone = true;
        });
    }
}
