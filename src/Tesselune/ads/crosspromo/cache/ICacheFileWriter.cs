namespace CrossPromo.Cache;

/// <summary>The writes the cache makes on disk; tests put a failing one here to act out a full disk.</summary>
public interface ICacheFileWriter
{
    void CreateDirectory(string path);

    void WriteAllText(string path, string text);
}
