using System.IO;
using Tesselune.Engine;

/// <summary>A file of a named storage file; closing the written temporary copy makes it the active one.</summary>
public class StorageFileStream : FileStream
{
    private readonly string _filename;
    private bool _activateOnClose;

    private StorageFileStream(string filename, string path, FileMode mode, FileAccess access, bool activateOnClose)
        : base(path, mode, access, FileShare.Read)
    {
        _filename = filename;
        _activateOnClose = activateOnClose;
    }

    /// <summary>The most bytes a named storage file may hold; a larger one is damage.</summary>
    public const long MAX_FILE_BYTES = 4L * 1024 * 1024;

    /// <summary>Opens the temporary copy for writing, made afresh: whatever had its name, a link too, is removed first.</summary>
    public static StorageFileStream Create(string name)
    {
        var path = StoredFile.ClearForNewFile(Storage.GetFilePath(name, StorageScope.Temp));
        return new StorageFileStream(name, path, FileMode.CreateNew, FileAccess.Write, true);
    }

    /// <summary>Opens a copy for reading: a regular file of at most <see cref="MAX_FILE_BYTES"/>, else damage.</summary>
    public static StorageFileStream Open(string name, StorageScope scope)
    {
        var path = Storage.GetFilePath(name, scope);
        var kind = StoredFile.KindOf(path, followLinks: true);
        if (kind is FileKind.Directory or FileKind.Special)
        {
            throw new InvalidDataException(path + " is not a regular file");
        }

        var stream = new StorageFileStream(name, path, FileMode.Open, FileAccess.Read, false);
        if (stream.Length > MAX_FILE_BYTES)
        {
            stream.Dispose();
            throw new InvalidDataException(path + " holds " + stream.Length + " bytes, more than the " + MAX_FILE_BYTES + " it may hold");
        }

        return stream;
    }

    /// <summary>Closes the file; a written copy is first pushed to the disk and then activated, once.</summary>
    public override void Close()
    {
        if (!_activateOnClose)
        {
            base.Close();
            return;
        }

        _activateOnClose = false;
        try
        {
            Flush(true);
        }
        catch
        {
            base.Close();
            throw;
        }

        base.Close();
        Storage.Activate(_filename);
    }

    /// <summary>Closes the file without activating it: a copy whose writing failed stays temporary.</summary>
    internal void Abandon()
    {
        _activateOnClose = false;
        base.Close();
    }
}
