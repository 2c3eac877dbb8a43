/*
 * An integer input that formats and parses in the current culture.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class IntInputModel : InputModelBase<int>
{
    internal override bool NumbersOnly => true;

    internal override string ValueText => Value.ToString(CultureInfo.CurrentCulture);

    internal override void Accept(string text)
    {
        // Text such as "1.5", or "2147483648", which is past the int range, fails to parse and
        // leaves Value unchanged.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var parsed))
        {
            Value = parsed;
        }
    }
}
