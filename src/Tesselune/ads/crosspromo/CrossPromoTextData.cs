using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Tesselune.Engine;

namespace CrossPromo;

/// <summary>How one label of an in-game window looks; the property names are the experiment's keys.</summary>
public sealed class CrossPromoTextData
{
    public CrossPromoTextData(TextAnchor alignment)
    {
        this.alignment = alignment;
    }

    /// <summary>An empty text keeps the label's own.</summary>
    public string text { get; set; } = string.Empty;

    public int size { get; set; } = 28;

    public string color { get; set; } = "black";

    [JsonConverter(typeof(StringEnumConverter))]
    public TextAnchor alignment { get; set; }
}
