using System;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Tesselune.Engine;

namespace AbTest;

/// <summary>Sets the members of a test-data object that a document names, one at a time.</summary>
/// <remarks>
/// A value that does not fit its member is logged and skipped, so that one bad value of a manifest never
/// leaves the other values, or the whole service, behind.
/// </remarks>
internal static class TestDataPopulator
{
    public static void Populate(object target, JObject document, JsonSerializer serializer)
    {
        if (serializer.ContractResolver.ResolveContract(target.GetType()) is not JsonObjectContract contract)
        {
            return;
        }

        foreach (var member in document.Properties())
        {
            // Exact name first, then without regard to case.
            var property = contract.Properties.GetClosestMatchProperty(member.Name);
            if (property == null || property.Ignored || !property.Writable || property.ValueProvider == null || property.PropertyType == null)
            {
                continue;
            }

            try
            {
                property.ValueProvider.SetValue(target, Read(member.Value, property, target, serializer));
            }
            catch (Exception exception)
            {
                EngineLog.Warning("[ABTest] The value of \"" + member.Name + "\" does not fit " + target.GetType().Name + " and is skipped: " + exception.Message);
            }
        }
    }

    private static object? Read(JToken value, JsonProperty property, object target, JsonSerializer serializer)
    {
        if (property.Converter == null)
        {
            return value.ToObject(property.PropertyType!, serializer);
        }

        using var reader = value.CreateReader();
        reader.Read();
        return property.Converter.ReadJson(reader, property.PropertyType!, property.ValueProvider!.GetValue(target), serializer);
    }
}
