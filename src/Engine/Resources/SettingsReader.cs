using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tesselune.Engine;

/// <summary>Fills a <see cref="SettingsAsset"/> from a JSON object, member by member.</summary>
internal static class SettingsReader
{
    private const int PREPARE_THREADS = 4;

    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },

    };

    private static readonly JsonDocumentOptions s_documentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static EngineObject? Load(string filePath, Type requestedType)
    {
        if (requestedType.IsAbstract || !typeof(SettingsAsset).IsAssignableFrom(requestedType))
        {
            return null;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(filePath), s_documentOptions);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineDiagnostics.Error("Settings file '" + filePath + "' cannot be read: " + ex.Message);
            return null;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                EngineDiagnostics.Error("Settings file '" + filePath + "' does not hold a JSON object.");
                return null;
            }

            var settings = (SettingsAsset)Activator.CreateInstance(requestedType, nonPublic: true)!;
            settings.name = Path.GetFileNameWithoutExtension(filePath);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                Fill(settings, member, filePath);
            }

            return settings;
        }
    }

    /// <summary>
    /// Reads, and drops, the members of each settings file under the folder that a settings type of the assemblies is
    /// named after and that only the serializer reads: its first read of a type builds metadata and code that cost far
    /// more than the reading, and a later load of the file finds them built. Safe on any thread: the serializer's caches
    /// are made for concurrent use, members of engine object types are left alone, and a failure only loses the head start.
    /// </summary>
    public static void Prepare(string folder, IEnumerable<Assembly> assemblies)
    {
        var types = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (!type.IsAbstract && !type.ContainsGenericParameters && typeof(SettingsAsset).IsAssignableFrom(type))
                {
                    types.TryAdd(type.Name, type);
                }
            }
        }

        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        // Side by side: the main thread may soon want any of them.
        var work = new List<(string File, Type Type)>();
        foreach (var file in files)
        {
            if (types.TryGetValue(Path.GetFileNameWithoutExtension(file), out var type))
            {
                work.Add((file, type));
            }
        }

        System.Threading.Tasks.Parallel.ForEach(work, new System.Threading.Tasks.ParallelOptions { MaxDegreeOfParallelism = PREPARE_THREADS }, static item => PrepareFile(item.File, item.Type));
    }

    private static void PrepareFile(string file, Type type)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file), s_documentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                var memberType = FindMember(type, member.Name, out _, out _);
                if (memberType != null && !typeof(EngineObject).IsAssignableFrom(memberType) && !SettingsValueReader.TryRead(member.Value, memberType, out _))
                {
                    member.Value.Deserialize(memberType, s_options);
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            // Loading the file will say what is wrong with it.
        }
    }

    // The public field of that name, else the writable public property, matched exactly first, then in any case.
    private static Type? FindMember(Type type, string name, out FieldInfo? field, out PropertyInfo? property)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        field = type.GetField(name, flags) ?? type.GetField(name, flags | BindingFlags.IgnoreCase);
        property = field is null ? type.GetProperty(name, flags) ?? type.GetProperty(name, flags | BindingFlags.IgnoreCase) : null;
        if (field is null && (property is null || !property.CanWrite || property.GetIndexParameters().Length > 0))
        {
            return null;
        }

        return field?.FieldType ?? property!.PropertyType;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return Array.FindAll(e.Types, static t => t != null)!;
        }
    }

    private static void Fill(SettingsAsset settings, JsonProperty member, string filePath)
    {
        var memberType = FindMember(settings.GetType(), member.Name, out var field, out var property);
        if (memberType is null)
        {
            return;
        }

        try
        {
            // The plain shapes are read directly; building the serializer's metadata for them costs much of the start-up.
            if (!SettingsValueReader.TryRead(member.Value, memberType, out var value))
            {
                value = member.Value.Deserialize(memberType, s_options);
            }

            if (field is not null)
            {
                field.SetValue(settings, value);
            }
            else
            {
                property!.SetValue(settings, value);
            }
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            EngineDiagnostics.Error("Settings file '" + filePath + "': member '" + member.Name + "' keeps its default: " + ex.Message);
        }
    }
}
