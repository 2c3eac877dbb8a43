using System;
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
