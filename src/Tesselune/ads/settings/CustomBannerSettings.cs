/*
 * Describes the simulated banner through read-only fields, set in the constructor, and properties
 * that turn them into the values in use. Size and position pass through unchanged, while the notch
 * area, home button area and density depend on a switch or a fallback. The fields are what JSON
 * stores; the properties are left out of it, so a resolved value is not written beside its raw
 * one.
 */
using System.Text.Json.Serialization;
using Tesselune.Engine;

namespace Modules.Advertising;

/// <summary>Size, position and device facts of the simulated banner.</summary>
public partial class CustomBannerSettings : AdModuleSettings
{
    /// <summary>
    /// Used when neither a listed device nor a custom density gives a value.
    /// </summary>
    private const int DEFAULT_DPI = 463;

    // The settings asset stores these fields; the properties give the values in use.
    [JsonInclude]
    private readonly BannerSizeType sizeType;
    [JsonInclude]
    private readonly BannerPosition position;
    [JsonInclude]
    private readonly Vector2 customBannerSize;
    [JsonInclude]
    private readonly bool useNotchArea;
    [JsonInclude]
    private readonly float notchAreaSize;
    [JsonInclude]
    private readonly bool useHomeButtonArea;
    [JsonInclude]
    private readonly float homeButtonAreaSize;
    [JsonInclude]
    private readonly DeviceDPI currentDeviceDPI;
    [JsonInclude]
    [DeviceDpi(DeviceDPI.Custom)]
    private readonly int customDeviceDPI;

    public CustomBannerSettings(BannerSizeType sizeType, BannerPosition position, Vector2 customBannerSize, bool useNotchArea, float notchAreaSize,
        bool useHomeButtonArea, float homeButtonAreaSize, DeviceDPI currentDeviceDPI, int customDeviceDPI)
    {
        this.sizeType = sizeType;
        this.position = position;
        this.customBannerSize = customBannerSize;
        this.useNotchArea = useNotchArea;
        this.notchAreaSize = notchAreaSize;
        this.useHomeButtonArea = useHomeButtonArea;
        this.homeButtonAreaSize = homeButtonAreaSize;
        this.currentDeviceDPI = currentDeviceDPI;
        this.customDeviceDPI = customDeviceDPI;
    }

    public override AdModule ModuleType => AdModule.Banner;

    [JsonIgnore]
    public BannerSizeType SizeType => sizeType;

    [JsonIgnore]
    public BannerPosition Position => position;

    /// <summary>
    /// Returned whatever SizeType is, so the reader has to check for BannerType_Custom itself.
    /// </summary>
    [JsonIgnore]
    public Vector2 CustomBannerSize => customBannerSize;

    /// <summary>
    /// Reads as 0 while the switch is off; the stored size stays in its field.
    /// </summary>
    [JsonIgnore]
    public float NotchAreaSize => useNotchArea ? notchAreaSize : 0f;

    [JsonIgnore]
    public float HomeButtonAreaSize => useHomeButtonArea ? homeButtonAreaSize : 0f;

    /// <summary>
    /// A listed device gives its own number, so IphoneXr gives 324. None and Custom both take
    /// customDeviceDPI, so 400 there gives 400, and 0 there falls back to 463.
    /// </summary>
    [JsonIgnore]
    public int CurrentDeviceDPI => currentDeviceDPI is not (DeviceDPI.None or DeviceDPI.Custom)
        ? (int)currentDeviceDPI
        : customDeviceDPI != 0 ? customDeviceDPI : DEFAULT_DPI;
}
