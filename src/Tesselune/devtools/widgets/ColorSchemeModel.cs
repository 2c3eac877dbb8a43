using System.Collections.Generic;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using UaMenu.ColorSchemeEditor;

namespace UaMenu.V2;

/// <summary>The colour-scheme editor of the menu; it edits copies of the schemes, and its stored value is their colours.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class ColorSchemeModel : WidgetModel
{
    public const string ID = "color_scheme_model";

    public ColorSchemeModel()
    {
        id = ID;
    }

    public List<ColorScheme>? ColorSchemes => View<ColorSchemeView>()?.ColorSchemes;

    // Read and written by the JSON serializer alone, under its stored name.
#pragma warning disable IDE0051
    [JsonProperty("ColorSchemes")]
    private JToken StoredSchemes
    {
        get => JArray.FromObject(ColorSchemes ?? new List<ColorScheme>(), DevContent.Serializer);
        set => PopulateData(value);
    }
#pragma warning restore IDE0051

    /// <summary>Puts stored colours into the view's copies; a stored scheme that matches no copy is an error.</summary>
    public void PopulateData(JToken? data)
    {
        if (View<ColorSchemeView>() is not { } view || data is not JArray stored)
        {
            return;
        }

        foreach (var element in stored)
        {
            var scheme = element.ToObject<ColorScheme>(DevContent.Serializer);
            if (scheme is null)
            {
                continue;
            }

            var copy = view.ColorSchemes.Find(s => s.id == scheme.id)
                ?? throw new JsonSerializationException($"The stored colour scheme '{scheme.id}' matches no scheme of this build.");
            foreach (var preset in scheme.presets)
            {
                var target = copy.presets.Find(p => p.id == preset.id);
                if (target is null)
                {
                    continue;
                }

                foreach (var (colorId, color) in preset.colors)
                {
                    copy.SetColor(target, colorId, color);
                }
            }
        }
    }
}
