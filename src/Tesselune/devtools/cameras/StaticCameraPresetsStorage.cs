using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Devtools;

/// <summary>The camera presets the game ships; presets recorded while it runs are kept in memory only.</summary>
public class StaticCameraPresetsStorage : SettingsAsset
{
    public const string RESOURCE_NAME = "StaticCameraPresetsStorage";

    private static StaticCameraPresetsStorage? instance;

    public List<CameraPreset> cameraPresets = new();

    static StaticCameraPresetsStorage()
    {
        EngineLoop.Resetting += static () => instance = null;
    }

    public static StaticCameraPresetsStorage Instance =>
        instance ??= Resources.Load<StaticCameraPresetsStorage>(RESOURCE_NAME) ?? new StaticCameraPresetsStorage();

    public List<CameraPreset> CameraPresets => cameraPresets;
}
