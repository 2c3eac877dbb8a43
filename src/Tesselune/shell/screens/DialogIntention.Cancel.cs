namespace Tesselune.Shell.Screens;

public partial class DialogIntention
{
    /// <summary>Whether a request was cancelled, and whether its result handler still hears of it.</summary>
    public enum Cancel
    {
        No = 0,
        Silent = 1,
        CancelAndResult = 2,
    }
}
