/*
 * Scene names here serve both to register a dialog's builder and to open it, so the two sides must
 * use the same constant.
 */
namespace Tesselune.Puzzle.Screens;

/// <summary>The dialog scenes' names and the results dialogs deliver.</summary>
public static class Dialogs
{
    public const string RateUsDialog = "RateUsDialog";
    public const string SocialDialog = "SocialDialog";
    public const string MessageDialog = "MessageDialog";
    public const string PermissionDialog = "PermissionDialog";
    public const string PicturePickerDialog = "PicturePickerDialog";

    /// <summary>
    /// MessageDialog closes with POSITIVE or NEGATIVE from its buttons and passes CANCELED in its
    /// intention.
    /// </summary>
    public static class Result
    {
        public const string RES_POSITIVE = "POSITIVE";
        public const string RES_NEGATIVE = "NEGATIVE";
        public const string RES_CANCELED = "CANCELED";
        public const string RES_SHOW_VIDEO = "SHOW_VIDEO";
    }
}
