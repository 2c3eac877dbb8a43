using System.IO;
using Tesselune.Engine;

namespace Strata.IO.DataProviders;

/// <summary>The platform file system; holds no state but the most bytes a file it reads may hold.</summary>
public class CommonFileSystemDataProvider : IHierarhicalFileSystemDataProvider
{
    /// <summary>The most bytes a stored file read through a provider may hold unless the provider says otherwise.</summary>
    public const long DEFAULT_MAX_FILE_BYTES = 16L * 1024 * 1024;

    public CommonFileSystemDataProvider()
        : this(DEFAULT_MAX_FILE_BYTES)
    {
    }

    public CommonFileSystemDataProvider(long maxFileBytes)
    {
        MaxFileBytes = maxFileBytes;
    }

    /// <summary>A file larger than this is damage: <see cref="OpenFile"/> refuses it without reading it.</summary>
    public long MaxFileBytes { get; }

    /// <summary>Whether anything is at the path once links are followed; a folder there is a file that cannot be read.</summary>
    public bool FileExists(string path) => StoredFile.KindOf(path, followLinks: true) != FileKind.Missing;

    /// <summary>Creates the file afresh; closing it flushes it to the disk, so a copy that replaces another is whole.</summary>
    public Stream CreateFile(string path) => new DurableFileStream(path);

    /// <summary>
    /// The whole file, read at once: regular files only, up to <see cref="MaxFileBytes"/>. Damage raises
    /// <see cref="InvalidDataException"/>; a file that cannot be read now raises <see cref="IOException"/>.
    /// </summary>
    public Stream OpenFile(string path)
    {
        var read = StoredFile.Read(path, MaxFileBytes);
        return read.Status switch
        {
            StoredFileStatus.Read => new MemoryStream(read.Bytes, writable: false),
            StoredFileStatus.Missing => throw new FileNotFoundException("No file at " + path, path),
            StoredFileStatus.Damaged => throw new InvalidDataException(read.Problem),
            _ => throw new IOException(read.Problem),
        };
    }

    /// <summary>Deletes the file, or a link of that name (never what it points at); nothing happens when there is none.</summary>
    public void DeleteFile(string path)
    {
        if (StoredFile.KindOf(path) is not (FileKind.Missing or FileKind.Directory))
        {
            File.Delete(path);
        }
    }

    public void CopyFile(string src, string dst) => File.Copy(src, dst, false);

    /// <summary>Moves or renames the file, or a folder or link standing in its place; fails when dst exists.</summary>
    public void MoveFile(string src, string dst)
    {
        if (StoredFile.KindOf(src) == FileKind.Directory)
        {
            Directory.Move(src, dst);
            return;
        }

        File.Move(src, dst, false);
    }

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void DeleteDirectory(string path) => Directory.Delete(path, true);
}
