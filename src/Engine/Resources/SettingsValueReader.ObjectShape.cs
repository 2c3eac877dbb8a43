/*
 * Reads a JSON object into a class or struct by reflection, in two phases. Build inspects the type
 * once, recursing through SettingsValueReader.Build for each member's type, and gives up with null
 * on the first thing it cannot mirror; the result is cached with the outer shape. TryRead then
 * fills an instance directly, or through TryConstruct when values must go to a constructor. False
 * from any nested member fails the whole read, and SettingsReader hands that settings member to
 * the serializer. A shape does not change after Build, so parallel reads can share it.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tesselune.Engine;

internal static partial class SettingsValueReader
{
    /// <summary>
    /// A class or struct read member by member as the serializer would: its public fields and properties, members it
    /// is told to include or to ignore, and a class without a parameterless constructor through its one public
    /// constructor, whose parameters take the members of their names.
    /// </summary>
    private sealed class ObjectShape : Shape
    {
        private readonly Type _type;
        /// <summary>
        /// Keyed without regard to case. An entry whose Shape is null only reserves the name of a
        /// property without a public setter; both readers skip it.
        /// </summary>
        private readonly Dictionary<string, Member> _members;
        /// <summary>
        /// Null when the instance comes from Activator: a struct, or a class with a public
        /// parameterless constructor.
        /// </summary>
        private readonly ConstructorInfo? _constructor;
        /// <summary>
        /// In parameter order, so Member.Parameter indexes this array as well as the argument array
        /// of TryConstruct.
        /// </summary>
        private readonly Type[] _parameterTypes;

        private ObjectShape(Type type, Dictionary<string, Member> members, ConstructorInfo? constructor, Type[] parameterTypes)
        {
            _type = type;
            _members = members;
            _constructor = constructor;
            _parameterTypes = parameterTypes;
        }

        /// <summary>The shape of a type of plain members; null for anything the serializer reads its own way.</summary>
        public static ObjectShape? Build(Type type, HashSet<Type> open)
        {
            // Collections, delegates and object are turned away here because reading them member
            // by member would give a different result from the serializer's.
            if (type.IsAbstract || type.IsInterface || type.IsPointer || type.IsByRef || type.ContainsGenericParameters
                || type == typeof(object) || typeof(Delegate).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type)
                || HasSerializerAttributes(type) || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
            {
                return null;
            }

            ConstructorInfo? constructor = null;
            // The struct test comes first because reflection finds no parameterless constructor on
            // a struct that declares none, although Activator can still create it. GetConstructor
            // sees public constructors only, so a class whose parameterless one is private goes on
            // to the search below.
            if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            {
                // Without a parameterless one the serializer takes the only public constructor; with several it refuses.
                var constructors = type.GetConstructors();
                if (constructors.Length != 1 || HasSerializerAttributes(constructors[0]))
                {
                    return null;
                }

                constructor = constructors[0];
            }

            // The serializer matches names without regard to case: two members that differ only by case it refuses.
            var members = new Dictionary<string, Member>(StringComparer.OrdinalIgnoreCase);
            // Non-public members are listed too, since an attribute may include one or make the
            // type unreadable here. Plain private fields, such as those behind auto-properties,
            // are skipped in the loop.
            const BindingFlags instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var field in type.GetFields(instance))
            {
                var include = Inclusion(field);
                if (include == Include.Declined)
                {
                    return null;
                }

                if (include == Include.Ignored || (!field.IsPublic && include != Include.Included))
                {
                    continue;
                }

                // The type being built is still in the open set, so a field that leads back to it
                // gets no shape and the whole type is declined. TryAdd fails when, for example,
                // fields Speed and speed meet.
                if (SettingsValueReader.Build(field.FieldType, open) is not { } shape || !members.TryAdd(field.Name, new Member(shape, field, null, -1, field.IsInitOnly)))
                {
                    return null;
                }
            }

            foreach (var property in type.GetProperties(instance))
            {
                var include = Inclusion(property);
                if (include == Include.Declined)
                {
                    return null;
                }

                if (include == Include.Ignored || property.GetIndexParameters().Length > 0)
                {
                    continue;
                }

                if (property.GetMethod?.IsPublic != true)
                {
                    // A member included without a public getter is the serializer's own affair.
                    if (include == Include.Included)
                    {
                        return null;
                    }

                    continue;
                }

                // A property it only reads is not one the serializer fills either, but its name still counts.
                if (property.SetMethod?.IsPublic != true)
                {
                    // Stored without a shape: its JSON value is skipped when read, yet a field of
                    // the same name in another case still collides with it. A constructor
                    // parameter that matches such an entry is declined below.
                    if (include == Include.Included || !members.TryAdd(property.Name, new Member(null, null, null, -1, true)))
                    {
                        return null;
                    }

                    continue;
                }

                if (SettingsValueReader.Build(property.PropertyType, open) is not { } shape || !members.TryAdd(property.Name, new Member(shape, null, property, -1, false)))
                {
                    return null;
                }
            }

            var parameterTypes = Type.EmptyTypes;
            if (constructor != null)
            {
                var parameters = constructor.GetParameters();
                parameterTypes = new Type[parameters.Length];
                for (var i = 0; i < parameters.Length; i++)
                {
                    // Each parameter takes the member of its name and type; a default value or an unmatched one is the serializer's to judge.
                    var parameter = parameters[i];
                    // With public fields Width and Height, a constructor (int width, int height)
                    // gives them parameters 0 and 1. The types must be identical, as no conversion
                    // is made, and the Parameter test stops two parameters from claiming one
                    // member.
                    if (parameter.Name is not { } name || parameter.HasDefaultValue || !members.TryGetValue(name, out var member)
                        || member.Shape is null || member.Parameter >= 0 || MemberType(member) != parameter.ParameterType)
                    {
                        return null;
                    }

                    // Member is a value type, so the changed copy has to be stored back in the
                    // dictionary.
                    members[name] = member with { Parameter = i };
                    parameterTypes[i] = parameter.ParameterType;
                }
            }

            // Whether the serializer fills a read-only field that no parameter takes is its own affair.
            foreach (var member in members.Values)
            {
                // Runs after the parameters are matched, because a read-only field is acceptable
                // only when the constructor receives its value. Set therefore never meets a
                // read-only field.
                if (member.Shape != null && member.ReadOnly && member.Parameter < 0)
                {
                    return null;
                }
            }

            return new ObjectShape(type, members, constructor, parameterTypes);
        }

        public override bool TryRead(JsonElement element, out object? value)
        {
            value = null;
            if (element.ValueKind == JsonValueKind.Null)
            {
                // Null is a complete answer for a class; for a struct it is left to the
                // serializer.
                return !_type.IsValueType;
            }

            if (element.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            if (_constructor != null)
            {
                return TryConstruct(element, out value);
            }

            // Initializers run here, so members missing from the JSON keep their code defaults. A
            // struct is held boxed, and reflection writes into that same box, so the values set
            // below are kept.
            var made = Activator.CreateInstance(_type)!;
            foreach (var entry in element.EnumerateObject())
            {
                // Unknown names are passed over without failing the read. When a name appears
                // twice, the later value overwrites the earlier one.
                if (!_members.TryGetValue(entry.Name, out var member) || member.Shape is null)
                {
                    continue;
                }

                if (!member.Shape.TryRead(entry.Value, out var read))
                {
                    return false;
                }

                Set(made, member, read);
            }

            value = made;
            return true;
        }

        // The parameters' values first, missing ones at their type's default; the other members set once it is made.
        private bool TryConstruct(JsonElement element, out object? value)
        {
            value = null;
            var arguments = new object?[_parameterTypes.Length];
            // Tells a parameter that was read as null from one the JSON did not mention, which the
            // null in arguments alone cannot do.
            var given = new bool[_parameterTypes.Length];
            List<(Member Member, object? Value)>? later = null;
            foreach (var entry in element.EnumerateObject())
            {
                if (!_members.TryGetValue(entry.Name, out var member) || member.Shape is null)
                {
                    continue;
                }

                if (!member.Shape.TryRead(entry.Value, out var read))
                {
                    return false;
                }

                if (member.Parameter < 0)
                {
                    (later ??= new()).Add((member, read));
                    continue;
                }

                // A parameter named twice is the serializer's to judge.
                if (given[member.Parameter])
                {
                    return false;
                }

                given[member.Parameter] = true;
                arguments[member.Parameter] = read;
            }

            for (var i = 0; i < arguments.Length; i++)
            {
                // A missing int becomes 0, while a missing string stays null.
                if (!given[i] && _parameterTypes[i].IsValueType)
                {
                    arguments[i] = Activator.CreateInstance(_parameterTypes[i]);
                }
            }

            var made = _constructor!.Invoke(arguments);
            if (later != null)
            {
                // Set after construction and in document order, so a value from the JSON replaces
                // whatever the constructor assigned to that member.
                foreach (var (member, read) in later)
                {
                    Set(made, member, read);
                }
            }

            value = made;
            return true;
        }

        /// <summary>
        /// Needs a member with a shape, which has either a field or a property; both callers have
        /// already skipped the name-only entries.
        /// </summary>
        private static void Set(object target, Member member, object? value)
        {
            if (member.Field is { } field)
            {
                field.SetValue(target, value);
            }
            else
            {
                member.Property!.SetValue(target, value);
            }
        }

        private static Type? MemberType(Member member) => member.Field?.FieldType ?? member.Property?.PropertyType;

        // What the serializer's own attributes on a member say: none, include it, ignore it always, or anything else.
        private static Include Inclusion(MemberInfo member)
        {
            // Include and ignore each count only as the first recognised attribute: a member
            // carrying both ends as Declined, whichever comes first. A conditional ignore fails
            // IgnoresAlways and falls through to the last branch, which declines it too.
            var include = Include.Plain;
            foreach (var data in member.CustomAttributes)
            {
                if (data.AttributeType == typeof(JsonIncludeAttribute))
                {
                    include = include == Include.Plain ? Include.Included : Include.Declined;
                }
                else if (data.AttributeType == typeof(JsonIgnoreAttribute) && IgnoresAlways(data))
                {
                    include = include == Include.Plain ? Include.Ignored : Include.Declined;
                }
                else if (IsSerializerAttribute(data))
                {
                    return Include.Declined;
                }
            }

            return include;
        }

        /// <summary>
        /// A bare JsonIgnore has no named arguments and means always, hence true at the end. With
        /// Condition = WhenWritingNull the result is false. Attribute data holds an enum as its
        /// underlying int, so the value is unboxed as int before the cast.
        /// </summary>
        private static bool IgnoresAlways(CustomAttributeData data)
        {
            foreach (var argument in data.NamedArguments)
            {
                if (argument.MemberName == nameof(JsonIgnoreAttribute.Condition)
                    && (JsonIgnoreCondition)(int)argument.TypedValue.Value! != JsonIgnoreCondition.Always)
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>
        /// Also used by EnumShape for an enum type and its fields, so a change here alters which
        /// enums are read directly.
        /// </summary>
        public static bool HasSerializerAttributes(MemberInfo member)
        {
            foreach (var data in member.CustomAttributes)
            {
                if (IsSerializerAttribute(data))
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// RequiredMemberAttribute lies outside the serializer's namespace but counts, because the
        /// serializer rejects JSON that lacks a required member and the readers here make no such
        /// check.
        /// </summary>
        private static bool IsSerializerAttribute(CustomAttributeData data) =>
            data.AttributeType.Namespace == "System.Text.Json.Serialization" || data.AttributeType.Name == "RequiredMemberAttribute";

        private enum Include
        {
            Plain,
            Included,
            Ignored,
            /// <summary>
            /// Makes Build return null for the whole type, not just for this member.
            /// </summary>
            Declined,
        }

        /// <summary>
        /// Parameter is -1 unless the constructor takes the member. ReadOnly matters only during
        /// Build.
        /// </summary>
        private readonly record struct Member(Shape? Shape, FieldInfo? Field, PropertyInfo? Property, int Parameter, bool ReadOnly);
    }
}
