using System.IO;
using System.Text;
using Tesselune.Engine;

namespace CrossPromo.Cache;

public sealed class CacheFileWriter : ICacheFileWriter
{
    public static readonly CacheFileWriter Instance = new CacheFileWriter();

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteAllText(string path, string text)
    {
        // Written beside as a new file and moved over, so a failed write never leaves half an index and a link
        // at either name is replaced, never written through.
        StoredFile.Write(path, new UTF8Encoding(false).GetBytes(text));
    }
}
