using Tesselune.Engine;

namespace Modules.Advertising;

/// <summary>Size, position and device facts of the simulated banner.</summary>
public partial class CustomBannerSettings : AdModuleSettings
{
    private const int DEFAULT_DPI = 463;

    private readonly BannerSizeType sizeType;
    private readonly BannerPosition position;
    private readonly Vector2 customBannerSize;
    private readonly bool useNotchArea;
    private readonly float notchAreaSize;
    private readonly bool useHomeButtonArea;
    private readonly float homeButtonAreaSize;
    private readonly DeviceDPI currentDeviceDPI;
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

    public BannerSizeType SizeType => sizeType;

    public BannerPosition Position => position;

    public Vector2 CustomBannerSize => customBannerSize;

    public float NotchAreaSize => useNotchArea ? notchAreaSize : 0f;

    public float HomeButtonAreaSize => useHomeButtonArea ? homeButtonAreaSize : 0f;

    public int CurrentDeviceDPI => currentDeviceDPI is not (DeviceDPI.None or DeviceDPI.Custom)
        ? (int)currentDeviceDPI
        : customDeviceDPI != 0 ? customDeviceDPI : DEFAULT_DPI;
}
