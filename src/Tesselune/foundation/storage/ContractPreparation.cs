using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Strata.Serializers;

/// <summary>
/// Builds, on a worker, the JSON serializer's contracts for the types the start-up reads first (the profile, the
/// services' stored data) and for every type they hold: the first read of a type costs far more in reflection than
/// the reading itself, and the read on the main thread then finds them built. The serializer's contract cache is made
/// for concurrent use; nothing is read or made, and a failure only loses the head start.
/// </summary>
public static class ContractPreparation
{
    public static Task Start(params Type[] types)
    {
        ArgumentNullException.ThrowIfNull(types);
        return Task.Run(() =>
        {
            var resolver = JsonSerializer.CreateDefault().ContractResolver;
            var seen = new HashSet<Type>();
            foreach (var type in types)
            {
                try
                {
                    Walk(resolver, type, seen);
                }
                catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException)
                {
                    // Reading the type will say what is wrong with it.
                }
            }
        });
    }

    private static void Walk(IContractResolver resolver, Type? type, HashSet<Type> seen)
    {
        if (type is null || !seen.Add(type))
        {
            return;
        }

        switch (resolver.ResolveContract(type))
        {
            case JsonObjectContract objectContract:
                foreach (var property in objectContract.Properties)
                {
                    Walk(resolver, property.PropertyType, seen);
                }

                break;
            case JsonArrayContract array:
                Walk(resolver, array.CollectionItemType, seen);
                break;
            case JsonDictionaryContract dictionary:
                Walk(resolver, dictionary.DictionaryKeyType, seen);
                Walk(resolver, dictionary.DictionaryValueType, seen);
                break;
        }
    }
}
