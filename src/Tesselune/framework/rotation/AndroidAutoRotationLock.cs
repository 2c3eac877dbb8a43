/*
 * Remembers which orientations the application allowed at start and combines them with the device
 * setting each time focus returns. The saved flags are never changed after Awake, so switching
 * rotation off and on again restores the same set.
 */
using Tesselune.Engine;

namespace Modules.General;

/// <summary>Keeps the current orientation while the system's automatic rotation is off, and gives back the allowed ones when it is on.</summary>
public class AndroidAutoRotationLock : Behaviour
{
    private bool autorotateToPortrait;
    private bool autorotateToPortraitUpsideDown;
    private bool autorotateToLandscapeLeft;
    private bool autorotateToLandscapeRight;

    public void UpdateAutoRotation()
    {
        var allow = AndroidScreenOrientationUtility.AllowAutoRotation();
        // With portrait and landscape left saved, a locked device sets all four to false; an
        // unlocked one sets just those two to true.
        Screen.autorotateToPortrait = allow && autorotateToPortrait;
        Screen.autorotateToPortraitUpsideDown = allow && autorotateToPortraitUpsideDown;
        Screen.autorotateToLandscapeLeft = allow && autorotateToLandscapeLeft;
        Screen.autorotateToLandscapeRight = allow && autorotateToLandscapeRight;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(sceneObject);
        // Must be saved before UpdateAutoRotation, which overwrites these same Screen flags.
        autorotateToPortrait = Screen.autorotateToPortrait;
        autorotateToPortraitUpsideDown = Screen.autorotateToPortraitUpsideDown;
        autorotateToLandscapeLeft = Screen.autorotateToLandscapeLeft;
        autorotateToLandscapeRight = Screen.autorotateToLandscapeRight;
        UpdateAutoRotation();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // The setting may have been changed while the application was in the background, so it is
        // read again on return.
        if (hasFocus)
        {
            UpdateAutoRotation();
        }
    }
}
