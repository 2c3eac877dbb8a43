namespace Tesselune;

/// <summary>The kinds of the game's reminders.</summary>
public enum LocalNotificationType : byte
{
    None = 0,
    Daily = 1,
    UnlockBundles = 2,
}
