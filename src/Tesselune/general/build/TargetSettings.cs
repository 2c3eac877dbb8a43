/*
 * Keeps one block of identifiers for each store platform and exposes the Android block through
 * static shortcuts. Each shortcut goes through the shared Instance on every read, so a changed
 * field shows at the next read. The store identifier and the internal settings lie outside the
 * platform blocks and are the same whichever block is used.
 */
using System;
using Modules.General.HelperClasses;

namespace Modules.General;

/// <summary>The application's identifiers per store platform; this build reads the Android block.</summary>
public class TargetSettings : ScriptableSingleton<TargetSettings>
{
    public string applicationStoreIdentifier = string.Empty;
    public InternalPlatformSettings internalSettings = new InternalPlatformSettings();
    public PlatformSettings iosSettings = new PlatformSettings();
    public PlatformSettings androidSettings = new PlatformSettings();
    public PlatformSettings amazonSettings = new PlatformSettings();
    public PlatformSettings huaweiSettings = new PlatformSettings();
    public PlatformSettings webGlSettings = new PlatformSettings();

    public static string ApplicationIdentifier => Instance.androidSettings.applicationIdentifier;

    public static string ApplicationName => Instance.androidSettings.applicationName;

    public static string ApplicationCompany => Instance.androidSettings.applicationCompany;

    public static string EngineProjectId => Instance.androidSettings.engineProjectId;

    public static string VersionName => Instance.androidSettings.versionName;

    public static string ApplicationStoreIdentifier => Instance.applicationStoreIdentifier;

    public static InternalPlatformSettings InternalSettings => Instance.internalSettings;

    /// <summary>
    /// The static shortcuts name androidSettings themselves and do not pass through here, so a
    /// switch to another platform has to change them as well as this property.
    /// </summary>
    public PlatformSettings Settings => androidSettings;

    /// <summary>The identifiers of one store platform.</summary>
    [Serializable]
    public class PlatformSettings
    {
        /// <summary>
        /// Starts empty, like the other texts, so a block nobody filled in gives empty text and not
        /// null.
        /// </summary>
        public string applicationIdentifier = string.Empty;
        public string applicationName = string.Empty;
        public string applicationCompany = string.Empty;
        public string engineProjectId = string.Empty;
        public string versionName = string.Empty;
    }

    /// <summary>The identifier used by local builds with internal settings.</summary>
    [Serializable]
    public class InternalPlatformSettings
    {
        /// <summary>
        /// ApplicationIdentifier does not look at this flag; it returns the Android identifier
        /// whether this is true or false.
        /// </summary>
        public bool shouldUseInternalSettingsForLocalBuild;
        public string applicationIdentifier = string.Empty;
        public string additionalDefineSymbols = string.Empty;
    }
}
