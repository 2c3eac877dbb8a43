/*
 * Pairs settable progress with a report call that takes only a callback, so id and
 * percentCompleted are set first.
 */
using System;

namespace Tesselune.Platform.Social;

/// <summary>The player's progress on one achievement.</summary>
public interface IAchievement
{
    string id { get; set; }

    double percentCompleted { get; set; }

    bool completed { get; }

    bool hidden { get; }

    DateTime lastReportedDate { get; }

    void ReportProgress(Action<bool>? callback);
}
