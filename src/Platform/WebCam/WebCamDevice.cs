namespace Tesselune.Platform.WebCam;

/// <summary>One camera of the device: its name and whether it faces the player.</summary>
public readonly record struct WebCamDevice(string name, bool isFrontFacing);
