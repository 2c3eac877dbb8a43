/*
 * Compares the current version with a target; the two popup flags are opposites, and equal
 * versions choose the ATT popup.
 */
using System;

namespace Modules.AbTest;

/// <summary>The rule of the privacy popups by iOS version.</summary>
public class AbTestPopupData : IAbTestData
{
    public const string DefaultTargetIosVersion = "14.5";
    public const string DefaultCurrentIosVersion = "1.0";

    private Version targetIosVersion = new Version(DefaultTargetIosVersion);
    private Version? currentIosVersion;

    public string AttPopupTargetIosVersion
    {
        get => targetIosVersion.ToString();
        // Parsing needs at least two parts: "14.5" works, while "14" throws and leaves the old
        // target.
        set => targetIosVersion = new Version(value);
    }

    public Version CurrentIosVersion => currentIosVersion ??= new Version(DefaultCurrentIosVersion);

    public bool IsShowAttPopup => CurrentIosVersion >= targetIosVersion;

    public bool IsShowGdprPopup => CurrentIosVersion < targetIosVersion;
}
