/*
 * Collects an event's token and parameters for AdjustSdk.trackEvent, which journals them in the
 * order they were added.
 */
using System.Collections.Generic;

namespace Tesselune.Platform.Analytics;

/// <summary>One Adjust event: its token and its callback parameters in order.</summary>
public sealed class AdjustEvent
{
    /// <summary>
    /// A list, not a dictionary: a repeated key stays as a second entry, and null values are kept.
    /// </summary>
    private readonly List<KeyValuePair<string, string?>> _callbackParameters = new List<KeyValuePair<string, string?>>();

    public AdjustEvent(string eventToken)
    {
        EventToken = eventToken;
    }

    public string EventToken { get; }

    public IReadOnlyList<KeyValuePair<string, string?>> CallbackParameters => _callbackParameters;

    public void AddCallbackParameter(string key, string? value) => _callbackParameters.Add(new KeyValuePair<string, string?>(key, value));
}
