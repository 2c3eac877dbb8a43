using System;
using System.Text.RegularExpressions;
using Modules.Strata.Serialization.Json;
using Newtonsoft.Json;

namespace AbTest;

/// <summary>The A/B module's JSON settings and project-name rules.</summary>
public static class AbTestServiceUtils
{
    private static readonly Regex InvalidProjectNameCharacters = new Regex("[^a-zA-Z0-9_\\-]", RegexOptions.CultureInvariant);

    /// <summary>Lists and nested objects of a document replace those of the object it is read into.</summary>
    public static JsonSerializerSettings CreateDefaultJsonSerializerSettings()
    {
        return new JsonSerializerSettings { ObjectCreationHandling = ObjectCreationHandling.Replace };
    }

    public static JsonSerializerSettings CreateAdvancedJsonSerializerSettings()
    {
        var settings = CreateDefaultJsonSerializerSettings();
        settings.Converters.Add(new ColorConverter());
        return settings;
    }

    public static JsonSerializer CreateDefaultJsonSerializer(JsonSerializerSettings? settings = null)
    {
        return JsonSerializer.Create(settings ?? CreateDefaultJsonSerializerSettings());
    }

    /// <summary>Every character but Latin letters, digits, "_" and "-" becomes "_".</summary>
    public static string FormatProjectName(string name)
    {
        return InvalidProjectNameCharacters.Replace(name, "_");
    }

    public static bool IsValidProjectName(string name)
    {
        return string.Equals(name, FormatProjectName(name), StringComparison.OrdinalIgnoreCase);
    }
}
