/*
 * Names the choices for the simulated banner's size, screen position and device density that
 * CustomBannerSettings stores.
 */
namespace Modules.Advertising;

public partial class CustomBannerSettings
{
    public enum BannerSizeType
    {
        BannerType_320x50 = 0,
        BannerType_300x250 = 1,
        BannerType_728x90 = 2,
        BannerType_160x600 = 3,
        BannerType_Custom = 4,
    }

    public enum BannerPosition
    {
        Top = 0,
        Bottom = 1,
        TopLeft = 2,
        TopRight = 3,
        BottomLeft = 4,
        BottomRight = 5,
    }

    /// <summary>The screen density in dots per inch.</summary>
    public enum DeviceDPI
    {
        None = 0,
        Iphone5 = 326,
        Iphone7Plus = 401,
        IphoneX = 463,
        IphoneXr = 324,
        IphoneXsMax = 456,
        SamsungS8 = 568,
        XiaomiRN5 = 403,
        Custom = 465,
    }
}
