using System;

namespace Tesselune.Platform.Device;

/// <summary>The platform's advertising-id request; a desktop has no advertising id, so it takes no request unless one is installed.</summary>
public static class AdvertisingIdRequest
{
    /// <summary>Stands in for a platform that answers (id, tracking enabled, error text), on any thread.</summary>
    public static Func<Action<string, bool, string>, bool>? Handler { get; set; }

    /// <returns>Whether the platform took the request; only then does the answer come.</returns>
    public static bool Request(Action<string, bool, string> answer)
    {
        var handler = Handler;
        return handler != null && handler(answer);
    }
}
