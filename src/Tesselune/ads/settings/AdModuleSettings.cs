/*
 * Holds the load delays and close hot keys shared by the simulated ad kinds, while each concrete
 * subclass names its kind through ModuleType.
 */
using System.Collections.Generic;
using Tesselune.Engine;

namespace Modules.Advertising;

/// <summary>Load delays and close hot keys of one simulated ad kind.</summary>
public abstract partial class AdModuleSettings
{
    private int firstLoadDelay = 1;
    private int reloadDelay = 2;
    /// <summary>
    /// Each instance builds its own list, with Escape closing the ad as a success until the list is
    /// changed or replaced.
    /// </summary>
    private List<AdCloseStatusHotKey> hotKeys = new() { new AdCloseStatusHotKey(KeyCode.Escape, AdActionResultType.Success) };

    public int FirstLoadDelay
    {
        get => firstLoadDelay;
        set => firstLoadDelay = value;
    }

    public int ReloadDelay
    {
        get => reloadDelay;
        set => reloadDelay = value;
    }

    /// <summary>
    /// Hands out the live list, so adding to it changes these settings.
    /// </summary>
    public List<AdCloseStatusHotKey> HotKeys
    {
        get => hotKeys;
        set => hotKeys = value;
    }

    public abstract AdModule ModuleType { get; }
}
