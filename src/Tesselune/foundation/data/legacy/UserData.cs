using System;
using Tesselune.Foundation.Json;

/// <summary>A JSON object kept in one named storage file, with a dirty flag; saved only when changed or forced.</summary>
public partial class UserData
{
    private readonly string _filename;
    private bool _loaded;
    private bool _dirty;
    private JsonObject _data;

    public UserData(string filename)
    {
        if (filename is null)
        {
            throw new NullReferenceException("Filename must be not null!");
        }

        _filename = filename;
        _data = new JsonObject();
    }

    public JsonObject Data => _data;

    public void SetDirty()
    {
        _dirty = true;
    }

    /// <summary>Reads the file; a damaged copy contributes nothing, so the data are empty when no copy is readable.</summary>
    public void Load()
    {
        _loaded = false;
        var loaded = new JsonObject();
        Storage.LoadJson(_filename, loaded, _ => loaded.Clear(), _ => loaded.Clear());
        _data = loaded;
        _loaded = true;
        _dirty = false;
        OnLoaded();
    }

    /// <summary>Writes the data when they changed or when forced; never before the first load, which would overwrite the file with nothing.</summary>
    public void Save(bool force)
    {
        if (!_loaded)
        {
            return;
        }

        if (_dirty || force)
        {
            OnSaving();
            Storage.SaveJson(_filename, _data, null);
        }

        _dirty = false;
    }

    public void Delete()
    {
        Storage.Delete(_filename);
    }

    protected virtual void OnLoaded()
    {
    }

    protected virtual void OnSaving()
    {
    }
}
