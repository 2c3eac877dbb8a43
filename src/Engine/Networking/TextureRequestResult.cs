namespace Tesselune.Engine;

/// <summary>How a picture request ended.</summary>
public enum TextureRequestResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>The file could not be reached or read.</summary>
    ConnectionError = 2,

    /// <summary>The file was read but is not a picture the engine decodes.</summary>
    DataProcessingError = 3,
}
