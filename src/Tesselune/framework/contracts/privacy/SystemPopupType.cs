namespace Modules.Privacy;

/// <summary>Which of the two privacy system popups.</summary>
public enum SystemPopupType
{
    None = 0,
    First = 1,
    Second = 2,
}
