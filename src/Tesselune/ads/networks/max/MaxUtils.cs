/*
 * Writes one paid impression as a flat JSON object, built by hand. The banner, interstitial and
 * rewarded modules call GetRevenueInfo from their revenue events, and Write quotes and escapes
 * each key and text value. Initialize has to run first, as it supplies the app version that the
 * records carry; the ad service's constructor does so before it builds a module.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Tesselune.Engine;
using Tesselune.Platform.Ads;

namespace Modules.Advertising;

/// <summary>The revenue record that goes with each paid impression.</summary>
public static class MaxUtils
{
    /// <summary>
    /// Empty until Initialize runs, and written as an empty text in that case.
    /// </summary>
    private static string appVersion = string.Empty;

    public static void Initialize() => appVersion = Application.version;

    public static string GetRevenueInfo(AdModule module, MaxAdInfo info)
    {
        // A list keeps the fields in this order. Revenue is formatted with the invariant culture,
        // so 0.0125 has a point under any device locale, and it goes out as a quoted text, not as
        // a JSON number.
        var record = new List<KeyValuePair<string, string?>>
        {
            new("ad_format", module.ToString()),
            new("country_code", MaxSdk.GetSdkConfiguration().CountryCode),
            new("id", info.CreativeIdentifier),
            new("max_ad_unit_id", info.AdUnitIdentifier),
            new("network_name", info.NetworkName),
            new("revenue", info.Revenue.ToString(CultureInfo.InvariantCulture)),
            new("third_party_ad_placement_id", info.Placement),
            new("app_version", appVersion),
            new("user_segment", MaxSdk.UserSegmentName),
        };
        var text = new StringBuilder("{");
        foreach (var (key, value) in record)
        {
            // Length 1 means only the opening brace is there, so the first pair gets no comma.
            if (text.Length > 1)
            {
                text.Append(',');
            }

            Write(text, key);
            text.Append(':');
            // A missing value becomes the bare word null, distinct from an empty text, which
            // becomes two quotes.
            if (value is null)
            {
                text.Append("null");
            }
            else
            {
                Write(text, value);
            }
        }

        return text.Append('}').ToString();
    }

    private static void Write(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (c < 32 || c > 126)
                    {
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }

                    break;
            }
        }

        text.Append('"');
    }
}
