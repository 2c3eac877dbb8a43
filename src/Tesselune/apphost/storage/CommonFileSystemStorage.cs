using System;
using System.IO;
using Strata.IO.DataProviders;

namespace Modules.Strata.Storage;

/// <summary>The platform's file system, rooted at the active host's storage folders.</summary>
public class CommonFileSystemStorage : IHierarchicalFileSystemStorage
{
    private static readonly CommonFileSystemDataProvider s_files = new();

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void DeleteDirectory(string path) => Directory.Delete(path, true);

    public string GetRootPath(StorageScope scope) =>
        (AppHost.Instance ?? throw new InvalidOperationException("No application host is active.")).StorageService.GetScopeLocation(scope);

    public bool FileExists(string path) => File.Exists(path);

    /// <summary>Creates or truncates the file; closing it pushes its bytes to the disk, so a copy that replaces another is whole.</summary>
    public Stream CreateFile(string path) => new DurableFileStream(path);

    /// <summary>
    /// The whole file, read at once through the provider's checks: regular files only, up to its size cap;
    /// damage raises <see cref="InvalidDataException"/>, a file that cannot be read now <see cref="IOException"/>.
    /// </summary>
    public Stream OpenFile(string path) => s_files.OpenFile(path);

    public void DeleteFile(string path) => s_files.DeleteFile(path);

    public void CopyFile(string source, string destination) => File.Copy(source, destination, false);

    public void MoveFile(string source, string destination) => File.Move(source, destination, false);
}
