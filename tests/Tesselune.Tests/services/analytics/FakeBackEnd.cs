/*
 * Stands in for a real analytics back end, so that tests can choose its start result and see which
 * calls reach it. Initialize raises the report at once on the calling thread, so a listener must
 * subscribe first, and later sends are added to Received in call order.
 */
using System;
using System.Collections.Generic;
using Modules.Analytics;
using Tesselune.Framework.Initialization;

namespace Tesselune.Tests.Analytics;

/// <summary>A back end that reports a set status when started and writes down what it receives.</summary>
public class FakeBackEnd : IAnalyticsService
{
    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    /// <summary>
    /// Alone decides the start result, since consent is ignored here. Set it before Initialize.
    /// </summary>
    public InitializationStatus StartStatus { get; set; } = InitializationStatus.Success;

    public List<string> Received { get; } = new List<string>();

    public string DeviceId { get; private set; } = string.Empty;

    public bool IsAsyncWorkAvailable => false;

    public bool IsAsyncInitializationEnabled => false;

    public void SetDeviceId(string userId) => DeviceId = userId;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    public void Initialize() => OnServiceInitialized?.Invoke(this, StartStatus);

    /// <summary>
    /// Writes down only the kind and the name, so parameters cannot be checked through this fake.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string>? parameters) => Received.Add("event " + eventName);

    public void SendConversionEvent(string eventName, Dictionary<string, object>? parameters) => Received.Add("conversion " + eventName);

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) => Received.Add("impression " + eventName);

    public void SetUserProperty(string propertyName, string propertyValue) => Received.Add("property " + propertyName);
}

/// <summary>
/// Separate types give each fake its own full type name, the key by which FakeSampling blocks
/// events for one back end.
/// </summary>
public sealed class FakeBackEndA : FakeBackEnd
{
}

public sealed class FakeBackEndB : FakeBackEnd
{
}

public sealed class FakeBackEndC : FakeBackEnd
{
}
