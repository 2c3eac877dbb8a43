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
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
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
            document = JsonDocument.Parse(File.ReadAllBytes(filePath), new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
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
    /// Builds the serializer's metadata for the members of each settings type that has a file of its name under the
    /// folder. Safe on any thread: the metadata caches are built for concurrent use, and a failure only loses the head start.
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

        foreach (var file in files)
        {
            if (types.TryGetValue(Path.GetFileNameWithoutExtension(file), out var type))
            {
                PrepareMembers(type);
            }
        }
    }

    private static void PrepareMembers(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        foreach (var member in type.GetMembers(flags))
        {
            var memberType = member switch
            {
                FieldInfo field => field.FieldType,
                PropertyInfo { CanWrite: true } property when property.GetIndexParameters().Length == 0 => property.PropertyType,
                _ => null,
            };
            if (memberType == null || SettingsValueReader.CanRead(memberType))
            {
                continue;
            }

            try
            {
                s_options.GetTypeInfo(memberType);
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                // Reading the member will say what is wrong with it.
            }
        }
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
        var type = settings.GetType();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var field = type.GetField(member.Name, flags) ?? type.GetField(member.Name, flags | BindingFlags.IgnoreCase);
        var property = field is null ? type.GetProperty(member.Name, flags) ?? type.GetProperty(member.Name, flags | BindingFlags.IgnoreCase) : null;
        if (field is null && (property is null || !property.CanWrite || property.GetIndexParameters().Length > 0))
        {
            return;
        }

        var memberType = field?.FieldType ?? property!.PropertyType;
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
