using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;
using Tesselune.Engine;

namespace Tesselune.Puzzle.Library;

/// <summary>One bundle of the library; its kind (daily, event) comes from its name.</summary>
public class BundleData
{
    public static readonly Vector2 DEFAULT_PREVIEW_OFFSET = new(0f, -60f);

    [JsonInclude]
    [JsonPropertyName("_previewIdx")]
    private int _previewIdx;

    public string Name { get; set; } = string.Empty;

    public BundleType Type { get; set; } = BundleType.Paid;

    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 1f);

    public Color BackgroundGlowColor { get; set; } = new(1f, 1f, 1f, 1f);

    /// <summary>Which of <see cref="Artworks"/> the bundle frame shows; kept within the list.</summary>
    [JsonIgnore]
    public int PreviewIdx
    {
        get => _previewIdx;
        set => _previewIdx = Artworks.Count == 0 ? 0 : Math.Clamp(value, 0, Artworks.Count - 1);
    }

    public Vector2 PreviewOffset { get; set; } = DEFAULT_PREVIEW_OFFSET;

    public float PreviewScale { get; set; } = 1f;

    /// <summary>Degrees about the view axis.</summary>
    public float PreviewRotation { get; set; }

    /// <summary>The preview is drawn as a wireframe only.</summary>
    public bool PreviewFrame { get; set; }

    /// <summary>The names of the bundle's artworks.</summary>
    public List<string> Artworks { get; set; } = new();

    [JsonIgnore]
    public bool IsDaily => Name is not null && Name.Contains("Daily", StringComparison.Ordinal);

    [JsonIgnore]
    public bool IsEvent => Name is not null && Name.Contains("Event", StringComparison.Ordinal);

    [JsonIgnore]
    public bool IsHidden => IsDaily || IsEvent;

    /// <summary>The name of the preview artwork; out of range on a bundle without artworks.</summary>
    public string GetPreviewName() => Artworks[PreviewIdx];
}
