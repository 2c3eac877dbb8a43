namespace Tesselune.Engine;

/// <summary>
/// A settings object loaded from a JSON file of the resources: each member of the file fills the public
/// field or property of the same name; members the file lacks keep their code defaults.
/// </summary>
public abstract class SettingsAsset : EngineObject
{
}
