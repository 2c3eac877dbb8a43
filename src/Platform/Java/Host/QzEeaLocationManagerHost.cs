/*
 * Answers whether the user is in the EEA from the host settings, either at once through the two
 * query methods or later through a callback on the Java thread.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Tesselune.Platform.Java.Host;

/// <summary>The EEA location plug-in: answers from the host settings after their delay, on the Java thread, or never.</summary>
[JavaClass("com.vornkit.QzEeaLocationManager.QzEeaLocationManager")]
public static class QzEeaLocationManagerHost
{
    public static void QzEEALocationManagerRequestLocation(string publisherId, float maxSeconds, JavaProxy callback)
    {
        var settings = JavaHost.Settings;
        if (settings.eeaLocationNeverAnswers)
        {
            return;
        }

        // Read now, so a setting changed during the delay doesn't alter this answer.
        var answer = settings.eeaLocationInEea;
        // A negative delay is raised to zero, since Task.Delay rejects most negative times.
        _ = AnswerLaterAsync(callback, answer, TimeSpan.FromSeconds(Math.Max(0f, settings.eeaLocationDelaySeconds)));
    }

    public static bool QzEEALocationManagerIsLocationInEEAOrUknown() => JavaHost.Settings.eeaLocationInEea;

    public static bool QzEEALocationManagerIsLocationReceived() => !JavaHost.Settings.eeaLocationNeverAnswers;

    private static async Task AnswerLaterAsync(JavaProxy callback, bool answer, TimeSpan delay)
    {
        // Waits by WallClock's time; the continuation needs no particular thread, as the callback
        // is handed to the Java thread anyway.
        await Task.Delay(delay, WallClock.Current, CancellationToken.None).ConfigureAwait(false);
        JavaHost.RunOnJavaThread(() => callback.Invoke("OnCallback", answer));
    }
}
