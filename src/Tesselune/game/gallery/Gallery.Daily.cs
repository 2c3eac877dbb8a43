using System;
using System.Globalization;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;

namespace Tesselune.Puzzle.Gallery;

public partial class Gallery
{
    public const int DAILY_HOUR = 19;
    public const int EARLY_HOUR = 7;
    public const string DAILY_NAME = "Daily{0}";

    /// <summary>Whether a daily bundle is due: after 19:00 local time, on a later day than the last record (or the record was made before 7:00).</summary>
    public static bool NeedUnlockBundleNow(DateTime lastDate)
    {
        var now = LocalNow;
        if (now.Hour < DAILY_HOUR)
        {
            return false;
        }

        if (lastDate.Hour < EARLY_HOUR)
        {
            return true;
        }

        return now.Date > lastDate.Date;
    }

    public static string DailyName(int number) => string.Format(CultureInfo.InvariantCulture, DAILY_NAME, number);

    /// <summary>
    /// Unlocks the next daily bundle when one is due. The first visit only starts the clock. A name the player
    /// already has is passed over, so the sequence goes on with the next one instead of stopping there.
    /// </summary>
    public void TryUnlockDailyBundles()
    {
        var library = ArtworksLibrary.Instance;
        if (library is null || library.GetNumberOfLockedDailyBundles() == 0)
        {
            return;
        }

        var player = Player.Instance;
        var record = player.LastUnlockedDailyBundle;
        if (record.Date == 0)
        {
            player.LastUnlockedDailyBundle = new BundleUnlockData { Index = 0, Date = LocalNow.Ticks };
            player.Save();
            return;
        }

        if (!NeedUnlockBundleNow(new DateTime(record.Date, DateTimeKind.Local)))
        {
            return;
        }

        var n = record.Index + 1;
        while (library.GetBundleByName(DailyName(n)) is not null && player.GetBundleUnlockTime(DailyName(n)) > 0)
        {
            n++;
        }

        if (library.GetBundleByName(DailyName(n)) is null || !player.UnlockBundle(DailyName(n), UtcNowTicks))
        {
            return;
        }

        EngineLog.Info(TAG, "daily bundle unlocked: " + DailyName(n));
        player.CurrentArtworkData = new CurrentArtworkData { Name = null, Category = 0 };
        UpdateScrollViews = true;
        player.LastUnlockedDailyBundle = new BundleUnlockData { Index = n, Date = LocalNow.Ticks };
        player.Save();
    }
}
