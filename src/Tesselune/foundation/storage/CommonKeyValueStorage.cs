/*
 * Stores each object as one text under a key, with key, data type, serializer and data provider
 * supplied by the derived class. Save turns the object into text and then sets it in the provider;
 * Load fetches the text and reverses the same conversion. Stream serializers are carried as
 * Base64, since the provider holds only texts. Both methods log exceptions and answer false or
 * null, while Exists and Delete pass the key straight to the provider.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Strata.IO.DataProviders;
using Strata.Serializers;

namespace Strata.IO.Storages;

/// <summary>A storage of texts by key; objects are turned into text by the storage's serializer.</summary>
public abstract class CommonKeyValueStorage<TFileDefinition> : IStorage
    where TFileDefinition : class, IStorageFileDefinition
{
    private IKeyValueDataProvider? _dataProvider;

    public abstract string Id { get; }

    /// <summary>
    /// Asks the derived class for the provider on first use, not in the constructor, so the derived
    /// constructor has finished by then; the result is kept for later calls.
    /// </summary>
    private IKeyValueDataProvider DataProvider => _dataProvider ??= GetDataProvider();

    public bool Exists(IStorageFileDefinition fileDefinition)
    {
        if (fileDefinition is not TFileDefinition definition)
        {
            StorageLog.UnsupportedDefinition(fileDefinition);
            return false;
        }

        return DataProvider.ContainsKey(GetKey(definition));
    }

    public object? Load(IStorageFileDefinition fileDefinition)
    {
        if (fileDefinition is not TFileDefinition definition)
        {
            StorageLog.UnsupportedDefinition(fileDefinition);
            return null;
        }

        // Declared outside the try so the catch blocks can name it; it is still null in the log
        // when GetSerializer or GetKey threw.
        string? key = null;
        try
        {
            var serializer = GetSerializer();
            key = GetKey(definition);
            var text = DataProvider[key];
            switch (serializer)
            {
                // The string form comes first, the reverse of the file storage. BsonSerializer has
                // both forms and is used through its own Base64 text here, the same encoding the
                // stream branch applies.
                case IStringSerializer strings:
                    return strings.Deserialize(text, GetDataType(definition));
                case IStreamSerializer streams:
                    return streams.Deserialize(new MemoryStream(Convert.FromBase64String(text)), GetDataType(definition));
                default:
                    StorageLog.UnsupportedSerializer(serializer);
                    return null;
            }
        }
        catch (ArgumentNullException exception)
        {
            StorageLog.Error("Failed to get data. Key is null", exception);
        }
        catch (KeyNotFoundException exception)
        {
            StorageLog.Error("Failed to get data by key " + key, exception);
        }
        catch (Exception exception)
        {
            StorageLog.Error("Failed to deserialize object from data by key " + key, exception);
        }

        return null;
    }

    public bool Save(IStorageFileDefinition fileDefinition, object? data)
    {
        if (fileDefinition is not TFileDefinition definition)
        {
            StorageLog.UnsupportedDefinition(fileDefinition);
            return false;
        }

        string? key = null;
        try
        {
            var serializer = GetSerializer();
            key = GetKey(definition);
            string text;
            switch (serializer)
            {
                case IStringSerializer strings:
                    text = strings.Serialize(data);
                    break;
                case IStreamSerializer streams:
                    var buffer = new MemoryStream();
                    streams.Serialize(buffer, data);
                    // ToArray still works on a closed MemoryStream, which matters because a
                    // serializer such as BsonSerializer closes the stream it writes to.
                    text = Convert.ToBase64String(buffer.ToArray());
                    break;
                default:
                    StorageLog.UnsupportedSerializer(serializer);
                    return false;
            }

            // Set only once the whole text exists, so a serializer that fails leaves the earlier
            // entry untouched.
            DataProvider[key] = text;
            return true;
        }
        catch (ArgumentNullException exception)
        {
            StorageLog.Error("Failed to set data. Key is null", exception);
        }
        catch (Exception exception)
        {
            StorageLog.Error("Failed to serialize object. Storage key = " + key, exception);
        }

        return false;
    }

    public bool Delete(IStorageFileDefinition fileDefinition)
    {
        if (fileDefinition is not TFileDefinition definition)
        {
            StorageLog.UnsupportedDefinition(fileDefinition);
            return false;
        }

        return DataProvider.Remove(GetKey(definition));
    }

    protected abstract string GetKey(TFileDefinition fileDefinition);

    protected abstract Type GetDataType(TFileDefinition fileDefinition);

    protected abstract ISerializer GetSerializer();

    protected abstract IKeyValueDataProvider GetDataProvider();
}
