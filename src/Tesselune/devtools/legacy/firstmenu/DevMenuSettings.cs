/*
 * Supplies the outline colour and size that Widget gives its texts; UpdateOutlineColor only raises
 * the static event, and subscribers do the restyling.
 */
using System;
using Modules.General.HelperClasses;
using Tesselune.Engine;

namespace DevMenu;

/// <summary>The outline the first menu gives its texts.</summary>
public class DevMenuSettings : ScriptableSingleton<DevMenuSettings>
{
    public Color outlineColor = new(1f, 189f / 255f, 0f, 1f);
    /// <summary>
    /// Widget uses only the length as the outline size: (2, -3) gives about 3.61.
    /// </summary>
    public Vector2 outlineDistance = new(2f, -3f);

    static DevMenuSettings()
    {
        // The event is static and would keep its subscribers across an engine reset.
        EngineLoop.Resetting += static () => OnOutlineColorChanged = null;
    }

    public static event Action? OnOutlineColorChanged;

    public void UpdateOutlineColor() => OnOutlineColorChanged?.Invoke();
}
