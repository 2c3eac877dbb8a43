using System;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.Privacy;

/// <summary>
/// The privacy service's static side as the game uses it: its two events and the stored flag that the user's
/// personal data were deleted. Without a privacy server nothing raises the events.
/// </summary>
public static class QzPrivacyManager
{
    public const string WAS_PERSONAL_DATA_DELETED_KEY = "was_personal_data_deleted";

    static QzPrivacyManager()
    {
        EngineLoop.Resetting += () =>
        {
            OnFirstGDPRPopupReadyToShow = null;
            OnPersonalDataDeletingDetect = null;
        };
    }

    /// <summary>Raised just before the first consent popup is scheduled.</summary>
    public static event Action? OnFirstGDPRPopupReadyToShow;

    /// <summary>Raised when the privacy service finds that the user's personal data were deleted on its server.</summary>
    public static event Action? OnPersonalDataDeletingDetect;

    public static bool WasPersonalDataDeleted
    {
        get => CustomPlayerPrefs.GetBool(WAS_PERSONAL_DATA_DELETED_KEY, false);
        set => CustomPlayerPrefs.SetBool(WAS_PERSONAL_DATA_DELETED_KEY, value);
    }

    /// <summary>The privacy service reports that the user's personal data were deleted.</summary>
    public static void RaisePersonalDataDeletingDetect()
    {
        WasPersonalDataDeleted = true;
        OnPersonalDataDeletingDetect?.Invoke();
    }

    public static void RaiseFirstGDPRPopupReadyToShow()
    {
        OnFirstGDPRPopupReadyToShow?.Invoke();
    }
}
