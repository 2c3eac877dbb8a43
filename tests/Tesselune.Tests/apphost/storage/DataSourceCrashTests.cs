/*
 * Checks that a data source can still be loaded after a process was killed while saving it, by
 * giving CrashChild the arguments for the child and a way to read the stored count back.
 */
using System;
using System.IO;
using Tesselune.Tests.Foundation.Data;
using Xunit;
using Child = Tesselune.ProfileCrashChild.Program;

namespace Tesselune.Tests.Apphost.Storage;

public sealed class DataSourceCrashTests : IDisposable
{
    private const int CHAINS = 5;
    private const int KILLS_PER_CHAIN = 11;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-source-crash-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Throws if the folder does not exist, and this class does not create it.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void AProcessKilledWhileSavingADataSourceLeavesTheLastOrTheOneBeforeLastSave()
    {
        CrashChild.KillRepeatedly(_folder, CHAINS, KILLS_PER_CHAIN, folder => new[] { folder, Child.DATA_SOURCE }, folder =>
        {
            // A newly opened source has no model in memory, so the count comes from what the
            // killed process left.
            var source = Child.OpenDataSource(folder);
            source.Load();
            return source.DataModel!.Count;
        });
    }
}
