/*
 * Gives FileSystemDataSource its file access. The source disposes the streams it gets, and relies
 * on MoveFile to swap copies during a save.
 */
using System.IO;

namespace Modules.Strata.Storage;

/// <summary>Files by path, under roots by scope.</summary>
public interface IFileSystemStorage
{
    string GetRootPath(StorageScope scope);

    bool FileExists(string path);

    Stream CreateFile(string path);

    Stream OpenFile(string path);

    void DeleteFile(string path);

    void CopyFile(string source, string destination);

    void MoveFile(string source, string destination);
}
