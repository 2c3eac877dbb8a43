using System;
using Tesselune.Engine;

namespace Tesselune.Devtools;

/// <summary>On a camera: records where the camera stands as a new preset of the storage.</summary>
public class StaticCameraPresets : Behaviour
{
    public string aliasEditor = string.Empty;
    public string save = "Save";

    /// <summary>Raised after a preset was recorded.</summary>
    public event Action OnPresetSaved = static () => { };

    public void Save()
    {
        var camera = GetComponent<Camera>();
        if (camera is null)
        {
            return;
        }

        var preset = new CameraPreset
        {
            position = camera.transform.position,
            rotation = camera.transform.eulerAngles,
            isOrthographic = camera.orthographic,
            cameraSize = CameraPreset.GetSize(camera),
            alias = MakeUniqueNonEmptyAlias(aliasEditor),
        };
        StaticCameraPresetsStorage.Instance.CameraPresets.Add(preset);
        OnPresetSaved();
    }

    /// <summary>One pass over the stored aliases; a match numbers the candidate after the match's last digit.</summary>
    public static string MakeUniqueNonEmptyAlias(string alias)
    {
        if (string.IsNullOrEmpty(alias))
        {
            return alias;
        }

        var candidate = alias;
        foreach (var preset in StaticCameraPresetsStorage.Instance.CameraPresets)
        {
            if (preset.alias != candidate || string.IsNullOrEmpty(preset.alias))
            {
                continue;
            }

            var last = preset.alias[^1];
            var n = char.IsAsciiDigit(last) ? last - '0' + 1 : 1;
            candidate = string.Format("{0} {1}", alias, n);
        }

        return candidate;
    }
}
