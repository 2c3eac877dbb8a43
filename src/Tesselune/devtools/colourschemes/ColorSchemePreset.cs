using System;
using System.Collections.Generic;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace UaMenu.ColorSchemeEditor;

/// <summary>One colour per colour id of its scheme. In the settings asset the colours travel as two parallel lists.</summary>
[Serializable]
[JsonObject(MemberSerialization.OptIn)]
public class ColorSchemePreset
{
    public string displayName = string.Empty;

    [JsonProperty]
    public string id = Guid.NewGuid().ToString("D");

    [JsonProperty]
    public Dictionary<string, Color> colors = new();

    private List<string> colorKeys = new();
    private List<Color> colorVals = new();

    /// <summary>The colour under an id; an id the preset lacks is an error.</summary>
    public Color GetColor(string colorId) => colors[colorId];

    public void SetColor(string colorId, Color color) => colors[colorId] = color;

    public void OnBeforeSerialize()
    {
        colorKeys.Clear();
        colorVals.Clear();
        foreach (var (key, value) in colors)
        {
            colorKeys.Add(key);
            colorVals.Add(value);
        }
    }

    public void OnAfterDeserialize()
    {
        colors = new Dictionary<string, Color>();
        var count = Math.Min(colorKeys.Count, colorVals.Count);
        for (var i = 0; i < count; i++)
        {
            colors[colorKeys[i]] = colorVals[i];
        }
    }

    internal void SetLists(List<string> keys, List<Color> values)
    {
        colorKeys = keys;
        colorVals = values;
    }

    internal (List<string> Keys, List<Color> Values) Lists => (colorKeys, colorVals);
}
