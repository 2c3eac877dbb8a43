using System;
using System.IO;
using Modules.Strata.Serialization;
using Modules.Strata.Storage;
using Strata.IO.StorageFiles;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;

namespace Tesselune.ProfileCrashChild;

/// <summary>
/// Saves the player profile in the given data folder over and over, each time with one gem more than the profile
/// it loaded, and prints the gem count after every save that returned; a test kills it at random moments.
/// With "data-source" after the folder it does the same with a model in a file data source; with "progress",
/// with an artwork progress file and its lock counter.
/// </summary>
public static class Program
{
    public const int FIRST_GEMS = 1000;
    public const string PROGRESS = "progress";
    public const string ARTWORK = "crash";
    public const int POLYGONS = 400;

    public const string DATA_SOURCE = "data-source";

    public const string DATA_SOURCE_FILE = "Crash.dat";

    /// <summary>The data source the child saves in the folder; tests read it back through the same kind.</summary>
    public static FileSystemDataSource<CrashModel> OpenDataSource(string folder) =>
        new(Path.Combine(folder, DATA_SOURCE_FILE), new CommonFileSystemStorage(), new BsonSerializer(), Modules.Strata.Storage.StorageScope.Undefined, DataSourceBackupMode.KeepPreviousCopy);

    public static int Main(string[] args)
    {
        // The profile's first start runs with the game's own wiring.
        Composition.CompositionRoot.Install();
        if (args.Length == 2 && args[1] == DATA_SOURCE)
        {
            return SaveDataSourceForever(args[0]);
        }

        if (args.Length < 1 || args.Length > 2 || (args.Length == 2 && args[1] != PROGRESS))
        {
            Console.Error.WriteLine("usage: Tesselune.ProfileCrashChild <data folder> [" + DATA_SOURCE + " | " + PROGRESS + "]");
            return 2;
        }

        Application.persistentDataPath = args[0];
        if (args.Length == 2)
        {
            return SaveProgressForever();
        }

        var player = Player.Instance;
        var gems = Math.Max(player.Gems, FIRST_GEMS);
        var output = Console.Out;
        while (true)
        {
            gems++;
            player.Gems = gems;
            StorageFilesDataManager.Instance.SaveAll();
            output.WriteLine(gems);
            output.Flush();
        }
    }

    private static int SaveDataSourceForever(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = OpenDataSource(folder);
        source.Load();
        var model = source.DataModel!;
        var output = Console.Out;
        while (true)
        {
            model.Count++;
            if (source.Save())
            {
                output.WriteLine(model.Count);
                output.Flush();
            }
        }
    }

    private static int SaveProgressForever()
    {
        var state = ArtworkStateData.Load(ARTWORK) ?? new ArtworkStateData { Locked = FIRST_GEMS, Progress = new float[POLYGONS] };
        var output = Console.Out;
        while (true)
        {
            state.Locked++;
            var placed = state.Locked % POLYGONS;
            state.Progress[placed] = 1f;
            if (state.History.Count >= POLYGONS)
            {
                state.History.Clear();
            }

            state.History.Add(placed);
            if (!state.Save(ARTWORK))
            {
                return 1;
            }

            output.WriteLine(state.Locked);
            output.Flush();
        }
    }
}
