using System.IO;

namespace CrossPromo.Cache;

public sealed class CacheFileWriter : ICacheFileWriter
{
    public static readonly CacheFileWriter Instance = new CacheFileWriter();

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteAllText(string path, string text)
    {
        // Written beside and moved over, so a failed write never leaves half an index.
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, true);
    }
}
