using System;
using Strata.IO.StorageFiles;
using Tesselune.Engine;

namespace Tesselune.ProfileCrashChild;

/// <summary>
/// Saves the player profile in the given data folder over and over, each time with one gem more than the profile
/// it loaded, and prints the gem count after every save that returned; a test kills it at random moments.
/// </summary>
public static class Program
{
    public const int FIRST_GEMS = 1000;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Tesselune.ProfileCrashChild <data folder>");
            return 2;
        }

        Application.persistentDataPath = args[0];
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
}
