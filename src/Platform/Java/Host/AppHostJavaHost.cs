using System.Threading;

namespace Tesselune.Platform.Java.Host;

/// <summary>The Java side of the module host: its start is counted, there is nothing behind it on the desktop.</summary>
[JavaClass("org.strata.foundation.apphost.AppHost")]
public static class AppHostJavaHost
{
    private static int s_runs;

    /// <summary>How many times the host's Java side was started in this process.</summary>
    public static int Runs => Volatile.Read(ref s_runs);

    public static void run()
    {
        Interlocked.Increment(ref s_runs);
    }
}
