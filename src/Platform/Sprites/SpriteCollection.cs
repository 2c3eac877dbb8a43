using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Platform.Sprites;

/// <summary>An atlas: one material whose main texture holds every frame, and the frames, found by name.</summary>
public sealed class SpriteCollection : EngineObject
{
    private readonly SpriteDefinition[] _definitions;
    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);

    public SpriteCollection(string name, Material material, params SpriteDefinition[] definitions)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(definitions);
        this.name = name ?? string.Empty;
        Material = material;
        _definitions = (SpriteDefinition[])definitions.Clone();
        for (var i = 0; i < _definitions.Length; i++)
        {
            var definition = _definitions[i] ?? throw new ArgumentException("A sprite collection cannot hold a missing frame.", nameof(definitions));

            // The first frame of a name wins, as a lookup in order would find it.
            _ids.TryAdd(definition.Name, i);
        }
    }

    public Material Material { get; }

    public IReadOnlyList<SpriteDefinition> Definitions => _definitions;

    /// <summary>The index of the frame of that name, or -1 when there is none.</summary>
    public int GetSpriteIdByName(string spriteName) =>
        spriteName != null && _ids.TryGetValue(spriteName, out var id) ? id : -1;
}
