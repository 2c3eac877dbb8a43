namespace Tesselune.Platform.Permissions;

/// <summary>What the player answers to a permission prompt on the desktop stand-in.</summary>
public enum PromptAnswer
{
    Granted = 0,
    Denied = 1,
    DeniedForGood = 2,

    /// <summary>The prompt goes away without any answer.</summary>
    Dismissed = 3,
}
