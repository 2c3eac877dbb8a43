namespace Modules.Gpgs;

/// <summary>A permission of the Play Games sign-in.</summary>
public enum GooglePermission
{
    Profile = 0,
    DriveAppFolder = 1,
    GamesLite = 2,
}
