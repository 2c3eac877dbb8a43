/*
 * Saves, loads, finds and deletes one file per definition, leaving path, data type, serializer and
 * data provider to the derived class. The public methods first pass the definition through
 * TryResolve, then hand the typed definition, provider and path to the protected overloads, which
 * derived classes can also call with a path of their own. Those open the stream, pick the
 * serializer's form, close the stream and turn exceptions into a log entry with false or null.
 * Load also tells an unreadable file from a damaged one.
 */
using System;
using System.IO;
using System.Text;
using Strata.IO.DataProviders;
using Strata.Serializers;

namespace Strata.IO.Storages;

/// <summary>A storage of one file per definition; serializes through the definition's serializer and reports every failure.</summary>
public abstract class CommonFileSystemStorage<TFileDefinition> : IStorage
    where TFileDefinition : class, IStorageFileDefinition
{
    /// <summary>
    /// Has no byte order mark and replaces invalid bytes instead of throwing, so broken text
    /// reaches the string serializer rather than failing while it is decoded.
    /// </summary>
    private static readonly UTF8Encoding s_utf8 = new(false);

    public abstract string Id { get; }

    public virtual bool Exists(IStorageFileDefinition fileDefinition)
    {
        return TryResolve(fileDefinition, out var definition, out var provider) && provider.FileExists(GetPath(definition));
    }

    public virtual bool Delete(IStorageFileDefinition fileDefinition)
    {
        if (!TryResolve(fileDefinition, out var definition, out var provider))
        {
            return false;
        }

        var path = GetPath(definition);
        if (!provider.FileExists(path))
        {
            return false;
        }

        provider.DeleteFile(path);
        return true;
    }

    public virtual object? Load(IStorageFileDefinition fileDefinition)
    {
        return TryResolve(fileDefinition, out var definition, out var provider) ? Load(definition, provider, GetPath(definition)) : null;
    }

    public virtual bool Save(IStorageFileDefinition fileDefinition, object? data)
    {
        return TryResolve(fileDefinition, out var definition, out var provider) && Save(definition, provider, GetPath(definition), data);
    }

    protected abstract string GetPath(TFileDefinition fileDefinition);

    protected abstract Type GetDataType(TFileDefinition fileDefinition);

    protected abstract ISerializer GetSerializer(TFileDefinition fileDefinition);

    protected abstract IFileSystemDataProvider? GetDataProvider(TFileDefinition fileDefinition);

    /// <summary>The definition as this storage's class with its provider; logs and gives false when either is missing.</summary>
    protected bool TryResolve(IStorageFileDefinition fileDefinition, out TFileDefinition definition, out IFileSystemDataProvider provider)
    {
        // Placeholders for the failing paths: the out values may be used only when the result is
        // true, which is why callers test it first.
        definition = null!;
        provider = null!;
        // The pattern also rejects null, so a null definition is logged as unsupported.
        if (fileDefinition is not TFileDefinition typed)
        {
            StorageLog.UnsupportedDefinition(fileDefinition);
            return false;
        }

        if (GetDataProvider(typed) is not { } found)
        {
            StorageLog.Error("Failed to retruve data provider for file definition type: " + fileDefinition.GetType().FullName);
            return false;
        }

        definition = typed;
        provider = found;
        return true;
    }

    protected bool Save(TFileDefinition? definition, IFileSystemDataProvider? provider, string path, object? data)
    {
        if (definition is null || provider is null)
        {
            return false;
        }

        var serializer = GetSerializer(definition);
        try
        {
            var stream = provider.CreateFile(path);
            try
            {
                // The stream form is tried first, so a serializer with both forms, such as
                // BsonSerializer, stores raw bytes here and not its Base64 text. Load tests in the
                // same order; changing one alone would make such files unreadable.
                switch (serializer)
                {
                    case IStreamSerializer streams:
                        streams.Serialize(stream, data);
                        break;
                    case IStringSerializer strings:
                        var bytes = s_utf8.GetBytes(strings.Serialize(data));
                        stream.Write(bytes, 0, bytes.Length);
                        break;
                    default:
                        StorageLog.UnsupportedSerializer(serializer);
                        return false;
                }
            }
            finally
            {
                // Closing stays inside the outer try because it can fail too: DurableFileStream
                // pushes its bytes to the disk on close, and an error there must give false. A
                // serializer may have closed the stream already; a second Dispose does no harm.
                stream.Dispose();
            }

            return true;
        }
        catch (Exception exception) when (IsInputOutputError(exception))
        {
            StorageLog.Error("Failed to save file " + path, exception);
        }
        catch (Exception exception)
        {
            StorageLog.Error("Failed to serialize object to file " + path, exception);
        }

        return false;
    }

    protected object? Load(TFileDefinition? definition, IFileSystemDataProvider? provider, string path)
    {
        return Load(definition, provider, path, out _);
    }

    /// <summary>The generic load; also says whether the file could not be read at all, which is no sign of damage.</summary>
    protected object? Load(TFileDefinition? definition, IFileSystemDataProvider? provider, string path, out bool inputOutputError)
    {
        // Stays false for a missing argument, a missing file and damaged content; only the
        // input/output catch below sets it.
        inputOutputError = false;
        // A missing file gives null without a log entry, so null alone does not say whether
        // loading failed.
        if (definition is null || provider is null || !provider.FileExists(path))
        {
            return null;
        }

        var serializer = GetSerializer(definition);
        try
        {
            var stream = provider.OpenFile(path);
            try
            {
                switch (serializer)
                {
                    case IStreamSerializer streams:
                        return streams.Deserialize(stream, GetDataType(definition));
                    case IStringSerializer strings:
                        // The encoding is fixed, with no detection from leading bytes. The reader
                        // leaves the stream open because the finally block below closes it.
                        using (var reader = new StreamReader(stream, s_utf8, false, 4096, leaveOpen: true))
                        {
                            return strings.Deserialize(reader.ReadToEnd(), GetDataType(definition));
                        }

                    default:
                        StorageLog.UnsupportedSerializer(serializer);
                        return null;
                }
            }
            finally
            {
                stream.Dispose();
            }
        }
        catch (Exception exception) when (IsInputOutputError(exception))
        {
            inputOutputError = true;
            StorageLog.Error("Failed to load file " + path, exception);
        }
        catch (Exception exception)
        {
            StorageLog.Error("Failed to deserialize object from file " + path, exception);
        }

        return null;
    }

    // A file that ends too early is damaged data, not a failing device.
    private static bool IsInputOutputError(Exception exception)
    {
        // UnauthorizedAccessException is no IOException and so is named separately. For example, a
        // FileNotFoundException counts as an input/output error, while the InvalidDataException
        // that CommonFileSystemDataProvider raises for a damaged file does not.
        return exception is UnauthorizedAccessException || (exception is IOException && exception is not EndOfStreamException);
    }
}
