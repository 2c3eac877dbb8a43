using System;
using System.Linq;

namespace Tesselune.General;

/// <summary>Version parsing and enumeration values.</summary>
public static class BaseExtension
{
    /// <summary>Parses major.minor[.build[.revision]]; malformed text fails with a format error.</summary>
    public static Version ToVersion(this string v)
    {
        try
        {
            return Version.Parse(v);
        }
        catch (ArgumentException ex)
        {
            throw new FormatException(ex.Message, ex);
        }
        catch (OverflowException ex)
        {
            throw new FormatException(ex.Message, ex);
        }
    }

    public static T[] GetEnumValues<T>()
        where T : struct, Enum => Enum.GetValues<T>().OrderBy(static e => Convert.ToDecimal(e, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
