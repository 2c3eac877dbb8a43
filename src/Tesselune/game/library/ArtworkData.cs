using System.Text.Json.Serialization;
using Tesselune.Engine;
using Tesselune.Shell.Stats;

namespace Tesselune.Puzzle.Library;

/// <summary>One artwork of the library, or one user artwork made from a photo.</summary>
public class ArtworkData : IAnalyticsLevel
{
    [JsonInclude]
    [JsonPropertyName("_mesh")]
    private string _meshPath = string.Empty;

    [JsonInclude]
    [JsonPropertyName("_type")]
    private ArtworkType _type = ArtworkType.Premium;

    [JsonInclude]
    [JsonPropertyName("_cost")]
    private int _cost;

    private Mesh? _mesh;
    private bool _meshLoaded;

    /// <summary>The artwork's identifier, always the mesh's name; it names the artwork's files.</summary>
    [JsonInclude]
    [JsonPropertyName("_name")]
    public string Name { get; private set; } = string.Empty;

    /// <summary>
    /// The puzzle mesh. A library record keeps the resource path of its mesh and loads it on first use;
    /// assigning a mesh also takes its name.
    /// </summary>
    [JsonIgnore]
    public Mesh? Mesh
    {
        get
        {
            if (!_meshLoaded && _mesh is null && _meshPath.Length > 0)
            {
                _meshLoaded = true;
                _mesh = LibraryMeshFile.Load(_meshPath);
            }

            return _mesh;
        }

        set
        {
            _mesh = value;
            _meshLoaded = true;
            Name = value?.name ?? string.Empty;
        }
    }

    /// <summary>The resource path of the mesh of a library record; empty for a user artwork.</summary>
    [JsonIgnore]
    public string MeshPath
    {
        get => _meshPath;
        set
        {
            _meshPath = value ?? string.Empty;
            _mesh = null;
            _meshLoaded = false;
        }
    }

    public string CategoryName { get; set; } = string.Empty;

    /// <summary>Assigning <see cref="ArtworkType.Premium"/> also drops the cost.</summary>
    [JsonIgnore]
    public ArtworkType Type
    {
        get => _type;
        set
        {
            _type = value;
            if (value == ArtworkType.Premium)
            {
                _cost = 0;
            }
        }
    }

    /// <summary>Gems for a paid artwork, rewarded videos otherwise; never negative, always 0 for a premium one.</summary>
    [JsonIgnore]
    public int Cost
    {
        get => _cost;
        set => _cost = value < 0 || _type == ArtworkType.Premium ? 0 : value;
    }

    /// <summary>Played with numbers only, without polygon outlines or hints.</summary>
    public bool HardMode { get; set; }

    /// <summary>The name of the bundle that holds the artwork; empty when none does.</summary>
    public string Bundle { get; set; } = string.Empty;

    /// <summary>Date-time ticks the gallery sorts bundle artworks by; never stored.</summary>
    [JsonIgnore]
    public long UnlockDate { get; set; }

    [JsonIgnore]
    public bool MeshExist => Mesh is { } mesh && mesh.IsAlive;

    [JsonIgnore]
    public bool IsPartOfBundle => !string.IsNullOrEmpty(Bundle);

    /// <summary>The artwork's 0-based place in the library; -1 for one that is not in it, such as an imported photo.</summary>
    int IAnalyticsLevel.LevelNumber => ArtworksLibrary.Instance?.Artworks.FindIndex(a => a.Name == Name) ?? -1;
}
