using System.IO;

namespace Strata.IO.DataProviders;

/// <summary>The platform file system; holds no state.</summary>
public class CommonFileSystemDataProvider : IHierarhicalFileSystemDataProvider
{
    public bool FileExists(string path) => File.Exists(path);

    /// <summary>Creates or truncates the file; closing it flushes it to the disk, so a copy that replaces another is whole.</summary>
    public Stream CreateFile(string path) => new DurableFileStream(path);

    public Stream OpenFile(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    public void DeleteFile(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public void CopyFile(string src, string dst) => File.Copy(src, dst, false);

    public void MoveFile(string src, string dst) => File.Move(src, dst, false);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void DeleteDirectory(string path) => Directory.Delete(path, true);
}
