/*
 * Holds fixed marker strings for text: placeholders that stand for a value or character, and
 * colour prefixes. They are plain constants with no logic, so a marker works only where the text
 * contains exactly the same characters.
 */
namespace Modules.General;

/// <summary>Text tags of the module set.</summary>
public static class Constants
{
    /// <summary>Placeholders inside localised texts.</summary>
    public static class LocalizationTags
    {
        public const string LINE = "%tag_line%";
        public const string COMMA = "%tag_comma%";
        public const string USER = "%tag_user%";
        public const string TARGET = "%tag_target%";
        public const string TYPE = "%tag_type%";
        public const string KEY = "%tag_key%";
        public const string NUMBER = "%tag_number%";
        public const string START_COLOR = "%tag_start_color%";
        public const string END_COLOR = "%tag_end_color%";
    }

    /// <summary>Colour tags of text: "^C" and the colour as RRGGBBAA.</summary>
    public static class TextColorTags
    {
        public const string GRAY = "^C666666FF";
        public const string GREEN = "^C64B804FF";
        public const string BLUE = "^C0EB0EAFF";
        public const string YELLOW = "^CFFFF00FF";
        public const string LIGHT_GRAY = "^CBBBBBBFF";
        /// <summary>
        /// Read in pairs after "^C": red 43, green 9A, blue 04, alpha AA, which is 170 of 255.
        /// </summary>
        public const string LIGHT_GREEN = "^C439A04AA";
        /// <summary>
        /// The same colour as GRAY with alpha AA instead of FF.
        /// </summary>
        public const string LIGHT_GRAY_SECOND_VERSION = "^C666666AA";
        public const string LIGHT_BLUE_SECOND_VERSION = "^C0EB0EAAA";
        public const string PERKS_DESK_GRAY = "^C5778A6FF";
        public const string WHITE = "^CFFFFFFFF";
    }
}
