using System;
using Tesselune.Engine;

namespace Tesselune.Devtools;

/// <summary>A stored camera placement: world position and Euler rotation, projection and its size, and a name.</summary>
[Serializable]
public class CameraPreset
{
    public Vector3 position;
    public Vector3 rotation;
    public bool isOrthographic;

    /// <summary>The orthographic half-height, or the vertical field of view in degrees.</summary>
    public float cameraSize;
    public string alias = string.Empty;

    /// <summary>The name the preset lists under: its alias, or its position in the list counted from 1.</summary>
    public static string ListName(CameraPreset preset, int index) =>
        string.IsNullOrEmpty(preset.alias) ? string.Format("Preset #{0}", index + 1) : preset.alias;

    /// <summary>Puts a camera where the preset says.</summary>
    public void ApplyTo(Camera camera)
    {
        camera.orthographic = isOrthographic;
        SetSize(camera, cameraSize);
        camera.transform.position = position;
        camera.transform.rotation = Quaternion.Euler(rotation);
    }

    public static float GetSize(Camera camera) => camera.orthographic ? camera.orthographicSize : camera.fieldOfView;

    public static void SetSize(Camera camera, float size)
    {
        if (camera.orthographic)
        {
            camera.orthographicSize = size;
        }
        else
        {
            camera.fieldOfView = size;
        }
    }
}
