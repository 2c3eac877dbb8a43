/*
 * Gives a storage its file steps; PlatformFileSystemStorage deletes the old backup, then moves
 * current to backup and temp to current.
 */
using System.IO;

namespace Strata.IO.DataProviders;

/// <summary>A medium of files by path.</summary>
public interface IFileSystemDataProvider : IDataProvider
{
    bool FileExists(string path);

    Stream CreateFile(string path);

    Stream OpenFile(string path);

    void DeleteFile(string path);

    void CopyFile(string src, string dst);

    void MoveFile(string src, string dst);
}
