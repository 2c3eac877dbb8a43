/*
 * A float input whose text is formatted and parsed in the current culture, so a shown number reads
 * back under the same decimal separator.
 */
using System.Globalization;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class FloatInputModel : InputModelBase<float>
{
    internal override bool NumbersOnly => true;

    internal override string ValueText => Value.ToString(CultureInfo.CurrentCulture);

    internal override void Accept(string text)
    {
        // A parsed number approximately equal to Value is ignored, so it causes no report.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var parsed) && !Mathf.Approximately(parsed, Value))
        {
            Value = parsed;
        }
    }
}
