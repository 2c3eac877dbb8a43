using System.IO;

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

    /// <summary>Opens the temporary copy for writing, created or truncated.</summary>
    public static StorageFileStream Create(string name)
    {
        return new StorageFileStream(name, Storage.GetFilePath(name, StorageScope.Temp), FileMode.Create, FileAccess.Write, true);
    }

    public static StorageFileStream Open(string name, StorageScope scope)
    {
        return new StorageFileStream(name, Storage.GetFilePath(name, scope), FileMode.Open, FileAccess.Read, false);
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
