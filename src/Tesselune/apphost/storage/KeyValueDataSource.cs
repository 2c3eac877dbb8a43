/*
 * Reads and writes one model as a single text entry. A string serializer's text is used directly;
 * otherwise a stream serializer's bytes pass through Base64. Loading returns null on a missing
 * entry or a logged failure, and the base class then starts with a new model. Saving sets the
 * entry, then asks the store to save.
 */
using System;
using System.Collections.Generic;
using Modules.Strata.Serialization;
using Tesselune.Engine;

namespace Modules.Strata.Storage;

/// <summary>A model kept as text under one key of a key-value store: the serializer's text, or the Base64 of its bytes.</summary>
public class KeyValueDataSource<T> : DataSource<T>
    where T : DataModel, new()
{
    public KeyValueDataSource(string key, IKeyValueStorage storage, ISerializer serializer)
        : this(null, key, storage, serializer)
    {
    }

    public KeyValueDataSource(string? identifier, string key, IKeyValueStorage storage, ISerializer serializer)
        : base(identifier)
    {
        // A blank key is refused here, so the entry always has a usable name.
        if (string.IsNullOrWhiteSpace(key))
        {
            throw new ArgumentNullException(nameof(key));
        }

        Key = key;
        Storage = storage ?? throw new ArgumentNullException(nameof(storage));
        Serializer = serializer ?? throw new ArgumentNullException(nameof(serializer));
    }

    public string Key { get; }

    public ISerializer Serializer { get; }

    public IKeyValueStorage Storage { get; }

    public override bool IsExists => Storage.ContainsKey(Key);

    public T? Peek()
    {
        // Reads the store afresh and leaves the held model alone; null means no entry or one that
        // did not load.
        var model = DataSourceUtilities.ConvertToDataModel<T>(Load(Key));
        model?.OnAfterLoad();
        return model;
    }

    public object? Load(string key)
    {
        try
        {
            // A missing entry is normal on a first run, so it returns null without logging.
            if (!Storage.TryGetValue(key, out var text) || text is null)
            {
                return null;
            }

            // Text goes first, the reverse of the file source. SaveDataModel keeps the same order,
            // so a serializer supporting both reads back what it wrote.
            if (TryDeserializeFromText(Serializer, text, out var model) || TryDeserializeFromEncodedText(Serializer, text, out model))
            {
                return model;
            }

            EngineLog.Error("Unsupported serializer type: " + Serializer.GetType().FullName);
        }
        catch (ArgumentNullException exception)
        {
            LogFailure("Failed to get data. Key is null", exception);
        }
        catch (KeyNotFoundException exception)
        {
            LogFailure("Failed to get data by key '" + key + "'", exception);
        }
        catch (Exception exception)
        {
            LogFailure("Failed to deserialize object from data by key '" + key + "'. See below for details.", exception);
        }

        return null;
    }

    public override void Delete() => Storage.Remove(Key);

    protected override object? LoadDataModel() => Load(Key);

    protected override bool SaveDataModel(T model)
    {
        try
        {
            // Serializing finishes before the store is touched, so a serializer that throws leaves
            // the old entry in place.
            if (!TrySerializeToText(Serializer, model, out var text) && !TrySerializeToEncodedText(Serializer, model, out text))
            {
                EngineLog.Error("Unsupported serializer type: '" + Serializer.GetType().FullName);
                return false;
            }

            Storage[Key] = text!;
            // Setting the entry alone does not finish the save; true is returned only once this
            // call has come back without an exception.
            Storage.Save();
            return true;
        }
        catch (ArgumentNullException exception)
        {
            LogFailure("Failed to set data. Key is null.", exception);
        }
        catch (Exception exception)
        {
            LogFailure("Failed to serialize object for key '" + Key + "'. See below for details.", exception);
        }

        return false;
    }
}
