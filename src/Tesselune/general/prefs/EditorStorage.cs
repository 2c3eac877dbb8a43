namespace Modules.General.Utilities.StorageUtility;

/// <summary>The editor's backend: the same text values in the preference store.</summary>
public class EditorStorage : AndroidPlayerPrefsStorage
{
}
