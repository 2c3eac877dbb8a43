/*
 * Describes one in-game window as plain values that Json.NET fills by property name, so a key
 * missing from the JSON leaves the default given here. Colours are kept as strings, while sizes,
 * position and offsets are vectors read through VectorConverter. The three labels are nested
 * CrossPromoTextData objects.
 */
using Modules.Strata.Serialization.Json;
using Newtonsoft.Json;
using Tesselune.Engine;
using Tesselune.General;

namespace CrossPromo;

/// <summary>The layout of the in-game window at one placement; the property names are the experiment's keys.</summary>
public sealed class InGamePlacementData
{
    public float headerHeight { get; set; } = 40f;

    public float footerHeight { get; set; } = 40f;

    /// <summary>
    /// The instance carries the label's own alignment. Json.NET by default fills an existing object
    /// instead of replacing it, so a header of {"size": 20} changes the size and keeps
    /// MiddleCenter.
    /// </summary>
    public CrossPromoTextData header { get; set; } = new(TextAnchor.MiddleCenter);

    public CrossPromoTextData footer { get; set; } = new(TextAnchor.MiddleLeft);

    public CrossPromoTextData buttonText { get; set; } = new(TextAnchor.MiddleCenter);

    [JsonConverter(typeof(VectorConverter))]
    public Vector2 buttonSize { get; set; } = new(80f, 36f);

    public string headerColor { get; set; } = new Color(0f, 0f, 0f, 0f).ToHex();

    public string footerColor { get; set; } = new Color(0f, 0f, 0f, 0f).ToHex();

    public string buttonColor { get; set; } = "#FFF";

    public string backgroundColor { get; set; } = "white";

    [JsonConverter(typeof(VectorConverter))]
    public Vector2 windowSize { get; set; } = new(400f, 480f);

    /// <summary>Both components at positive infinity keep the position the screen gave the window.</summary>
    [JsonConverter(typeof(VectorConverter))]
    public Vector2 windowPosition { get; set; } = new(float.PositiveInfinity, float.PositiveInfinity);

    public float windowRotation { get; set; }

    [JsonConverter(typeof(VectorConverter))]
    public Vector2 windowOffsetMin { get; set; } = new(10f, 10f);

    [JsonConverter(typeof(VectorConverter))]
    public Vector2 windowOffsetMax { get; set; } = new(-10f, -10f);
}
