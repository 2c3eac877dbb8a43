namespace UaMenu.V2;

/// <summary>The camera tool: pick a scene camera, change its size and distance, apply stored presets.</summary>
public class CameraUtilitiesModel : UnstoredWidgetModel
{
}
