/*
 * Parses, compares and prints dotted version numbers of any length. Two arrays of equal length run
 * in parallel, the parsed numbers and the component texts, with index i meaning the same component
 * in both. Ordering looks at numbers first and at texts on a tie, while equality looks at the
 * texts, so 1.01 and 1.1 are different versions. The operators lead to CompareTo and Equals, and
 * the joined text is built on first use.
 */
using System;
using System.Globalization;

namespace Tesselune.Framework;

/// <summary>An immutable version of any number of dot-separated components that keeps each component's text as written.</summary>
public class ExtendedVersion : ICloneable, IComparable, IComparable<ExtendedVersion>, IEquatable<ExtendedVersion>
{
    public const char VersionSeparator = '.';

    private readonly int[] intRepresentation;
    private readonly string[] splitStringRepresentation;
    private string? stringRepresentation;

    public ExtendedVersion(int[] versionNumbers)
    {
        if (versionNumbers == null || versionNumbers.Length == 0)
        {
            throw new ArgumentException("At least one version number must be specified!");
        }

        // Copying keeps the version unchanged if the caller later edits the array.
        intRepresentation = (int[])versionNumbers.Clone();
        splitStringRepresentation = new string[intRepresentation.Length];
        for (var i = 0; i < intRepresentation.Length; i++)
        {
            if (intRepresentation[i] < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(versionNumbers), string.Format(CultureInfo.InvariantCulture, "Negative version numbers like {0} are not allowed!", intRepresentation[i]));
            }

            splitStringRepresentation[i] = intRepresentation[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    public ExtendedVersion(string version)
    {
        if (string.IsNullOrWhiteSpace(version))
        {
            throw new ArgumentException("Empty version string is not allowed!");
        }

        // Split keeps empty parts, so "1..2" or "1." reaches TryParse with an empty text and
        // throws ArgumentException.
        splitStringRepresentation = version.Split(VersionSeparator);
        intRepresentation = new int[splitStringRepresentation.Length];
        for (var i = 0; i < splitStringRepresentation.Length; i++)
        {
            var subversion = splitStringRepresentation[i];
            // NumberStyles.Integer allows surrounding spaces and a sign, so "+1" parses as 1 while
            // its text stays "+1". Letters and numbers above int.MaxValue are refused.
            if (!int.TryParse(subversion, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                throw new ArgumentException("Can't parse version " + subversion + "!");
            }

            if (number < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(subversion), "Negative version numbers like " + subversion + " are not allowed!");
            }

            intRepresentation[i] = number;
        }
    }

    public string StringRepresentation => stringRepresentation ??= string.Join(VersionSeparator, splitStringRepresentation);

    /// <summary>
    /// Tests with "is null" because == would call this operator again. Two nulls are equal; a null
    /// and a version are not.
    /// </summary>
    public static bool operator ==(ExtendedVersion? v1, ExtendedVersion? v2)
    {
        if (v1 is null)
        {
            return v2 is null;
        }

        return v1.Equals(v2);
    }

    public static bool operator !=(ExtendedVersion? v1, ExtendedVersion? v2) => !(v1 == v2);

    /// <summary>
    /// The left operand must not be null; a null on the right sorts before every version, so the
    /// result is then false.
    /// </summary>
    public static bool operator <(ExtendedVersion? v1, ExtendedVersion? v2)
    {
        ArgumentNullException.ThrowIfNull(v1);
        return v1.CompareTo(v2) < 0;
    }

    public static bool operator <=(ExtendedVersion? v1, ExtendedVersion? v2)
    {
        ArgumentNullException.ThrowIfNull(v1);
        return v1.CompareTo(v2) <= 0;
    }

    /// <summary>
    /// Swaps the operands and reuses &lt;, so here the right operand is the one that must not be
    /// null.
    /// </summary>
    public static bool operator >(ExtendedVersion? v1, ExtendedVersion? v2) => v2 < v1;

    public static bool operator >=(ExtendedVersion? v1, ExtendedVersion? v2) => v2 <= v1;

    public override bool Equals(object? obj) => Equals(obj as ExtendedVersion);

    /// <summary>
    /// Adds up the texts' hash codes, so component order doesn't matter: 1.2 and 2.1 share a hash
    /// although they aren't equal. Overflow wraps around. String hash codes differ between runs, so
    /// the result must not be stored.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = 0;
        foreach (var text in splitStringRepresentation)
        {
            unchecked
            {
                hash += text.GetHashCode();
            }
        }

        return hash;
    }

    public override string ToString() => StringRepresentation;

    public virtual object Clone() => new ExtendedVersion(intRepresentation);

    public virtual int CompareTo(object? obj)
    {
        if (obj == null)
        {
            return 1;
        }

        if (obj is not ExtendedVersion other)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Argument must be {0} instance!", typeof(ExtendedVersion).FullName));
        }

        return CompareTo(other);
    }

    /// <summary>Numbers first; equal numbers with different texts order by their text (01 before 1); fewer components first.</summary>
    public virtual int CompareTo(ExtendedVersion? other)
    {
        if (other is null)
        {
            return 1;
        }

        // Only positions both versions have are compared in the loop; 1.2 against 1.2.0 is decided
        // by length at the end, which puts 1.2 first.
        var count = Math.Min(intRepresentation.Length, other.intRepresentation.Length);
        for (var i = 0; i < count; i++)
        {
            // Compared as numbers, so 1.9 comes before 1.10.
            if (intRepresentation[i] != other.intRepresentation[i])
            {
                return intRepresentation[i] < other.intRepresentation[i] ? -1 : 1;
            }

            var mine = splitStringRepresentation[i];
            var theirs = other.splitStringRepresentation[i];
            if (TextsEqual(mine, theirs))
            {
                continue;
            }

            // The first differing character decides by its char value, with no culture rules.
            var length = Math.Min(mine.Length, theirs.Length);
            for (var c = 0; c < length; c++)
            {
                if (mine[c] != theirs[c])
                {
                    return mine[c] < theirs[c] ? -1 : 1;
                }
            }

            // Reached when one text begins with the other, as with "0" and "00"; the shorter goes
            // first.
            if (mine.Length != theirs.Length)
            {
                return mine.Length < theirs.Length ? -1 : 1;
            }
        }

        if (intRepresentation.Length == other.intRepresentation.Length)
        {
            return 0;
        }

        return intRepresentation.Length < other.intRepresentation.Length ? -1 : 1;
    }

    /// <summary>
    /// Component counts must match as well as texts, so 1.0 and 1.0.0 differ, in line with
    /// CompareTo giving a nonzero result.
    /// </summary>
    public virtual bool Equals(ExtendedVersion? other)
    {
        if (other is null || other.splitStringRepresentation.Length != splitStringRepresentation.Length)
        {
            return false;
        }

        for (var i = 0; i < splitStringRepresentation.Length; i++)
        {
            if (!TextsEqual(splitStringRepresentation[i], other.splitStringRepresentation[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Used by both Equals and CompareTo, so the two agree on when component texts match.
    /// </summary>
    private static bool TextsEqual(string a, string b) => string.Compare(a, b, StringComparison.InvariantCulture) == 0;
}
