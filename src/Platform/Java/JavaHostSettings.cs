using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Platform.Java;

/// <summary>What the desktop Java host answers in place of the device: read from the resource "JavaHostSettings" when present.</summary>
public sealed class JavaHostSettings : SettingsAsset
{
    public const string RESOURCE_NAME = "JavaHostSettings";

    /// <summary>Reports the network as unreachable whatever the machine's state.</summary>
    public bool networkForcedOff;

    /// <summary>The text of android.os.Build$VERSION.RELEASE.</summary>
    public string buildVersionRelease = "14";

    /// <summary>The system setting "accelerometer_rotation": 1 lets the screen turn.</summary>
    public int accelerometerRotation = 1;

    /// <summary>The integer meta-data of the package manifest, by key.</summary>
    public Dictionary<string, int> metaData = new Dictionary<string, int>();

    public string amazonAdvertisingId = "00000000-0000-0000-0000-000000000000";

    /// <summary>The answer of the activity's update flag.</summary>
    public bool isNeedToUpdate;

    /// <summary>Signs in a local Play Games player; without it, sign-in fails as "not signed in".</summary>
    public bool playGamesSignedIn;

    public string playGamesPlayerId = "local-player";

    public string playGamesPlayerName = "Local Player";

    /// <summary>The store's web page of an app, which market links open on the desktop.</summary>
    public string storePageUrl = "https://play.google.com/store/apps/details";

    /// <summary>The saved-games file, relative to the persistent data folder.</summary>
    public string savedGamesFile = "playgames_saved_game.json";

    /// <summary>The answer of the EEA location query: the device is inside the European Economic Area.</summary>
    public bool eeaLocationInEea = true;

    /// <summary>How long the EEA location query takes to answer.</summary>
    public float eeaLocationDelaySeconds = 0.3f;

    /// <summary>The EEA location query never answers, as a device without a network can.</summary>
    public bool eeaLocationNeverAnswers;
}
