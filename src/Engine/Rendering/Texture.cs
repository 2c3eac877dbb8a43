namespace Tesselune.Engine;

/// <summary>Base of everything a material can sample: size, filtering and wrapping.</summary>
public abstract class Texture : EngineObject
{
    private FilterMode _filterMode = FilterMode.Bilinear;
    private TextureWrapMode _wrapMode = TextureWrapMode.Repeat;

    public abstract int width { get; }

    public abstract int height { get; }

    public FilterMode filterMode
    {
        get => _filterMode;
        set
        {
            if (_filterMode != value)
            {
                _filterMode = value;
                SamplingVersion++;
            }
        }
    }

    public TextureWrapMode wrapMode
    {
        get => _wrapMode;
        set
        {
            if (_wrapMode != value)
            {
                _wrapMode = value;
                SamplingVersion++;
            }
        }
    }

    /// <summary>The anisotropic filtering level asked for; the window backend samples without it.</summary>
    public int anisoLevel { get; set; } = 1;

    /// <summary>Bumped when filtering or wrapping changes, so the backend can reapply them without re-uploading pixels.</summary>
    internal int SamplingVersion { get; private set; }
}
