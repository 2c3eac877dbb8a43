/*
 * Runs the game headless for 90 frames on a data folder of its own, with and without a recorded
 * privacy choice, and reads from the log how far each start came.
 */
using System.IO;
using Xunit;

namespace Tesselune.App.Tests;

public sealed class PrivacyFirstStartTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartUpWaitsBehindTheTermsQuestionUntilAChoiceIsRecorded(bool recorded)
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        var args = recorded
            ? new[] { "--headless", "--frames", "90", "--data-dir", data, "--privacy-choice", "accepted" }
            : new[] { "--headless", "--frames", "90", "--data-dir", data };

        var run = AppProcess.Run(null, args);

        // The frame limit ends the run, so even a start still waiting for an answer must exit 0.
        Assert.True(run.ExitCode == 0, run.Errors);
        var log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("Starting the initialization queue", log);
        Assert.DoesNotContain("Exception", log);
        // Checks both ways: with true the line must be in the log, with false its presence fails
        // the test.
        Assert.Equal(recorded, log.Contains("Loading the first screen", System.StringComparison.Ordinal));
        // The first profile is made at launch, before the services store anything, whatever the answer.
        Assert.True(File.Exists(Path.Combine(data, "Player_FileId.bson")));
    }
}
