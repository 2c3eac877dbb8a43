/*
 * Looks up members by name through reflection and either reads or writes them at once or turns
 * them into delegates for repeated use. The object argument decides the kind of lookup: null
 * searches static members, anything else instance members. Plain reads and writes tolerate a
 * missing type or member, while delegates to properties demand that the property exists. Typed
 * delegates all pass through Bind.
 */
using System;
using System.Linq;
using System.Linq.Expressions;
using System.Reflection;

namespace Modules.General.Reflection;

/// <summary>Reaches fields, properties and methods by name, public or not: instance members with an object, static ones without.</summary>
public static class ReflectionHelper
{
    public static FieldInfo? GetFieldInfo(Type? type, object? obj, string fieldName)
    {
        return type?.GetField(fieldName, MemberFlags(obj));
    }

    public static PropertyInfo? GetPropertyInfo(Type? type, object? obj, string propertyName)
    {
        return type?.GetProperty(propertyName, MemberFlags(obj));
    }

    public static T? GetFieldValue<T>(Type? type, object? obj, string fieldName)
    {
        // A missing type or field gives null here, which Cast turns into the default of T, so the
        // caller cannot tell it from a stored null.
        return Cast<T>(GetFieldInfo(type, obj, fieldName)?.GetValue(obj));
    }

    public static T? GetPropertyValue<T>(Type? type, object? obj, string propertyName)
    {
        return Cast<T>(GetPropertyInfo(type, obj, propertyName)?.GetValue(obj));
    }

    public static void SetFieldValue(Type? type, object? obj, string fieldName, object? fieldValue)
    {
        // Without a matching field nothing is written and nothing is thrown.
        GetFieldInfo(type, obj, fieldName)?.SetValue(obj, fieldValue);
    }

    public static void SetPropertyValue(Type? type, object? obj, string propertyName, object? propertyValue)
    {
        GetPropertyInfo(type, obj, propertyName)?.SetValue(obj, propertyValue);
    }

    public static T? CreateDelegateToPropertyGet<T>(Type type, object? obj, string propertyName, bool throwOnBindFailure)
        where T : Delegate
    {
        // The true argument also accepts a non-public accessor. A property without a getter yields
        // null, which Bind handles by throwOnBindFailure, whereas a missing property throws
        // whatever that flag says.
        return Bind<T>(RequireProperty(type, obj, propertyName).GetGetMethod(true), obj, throwOnBindFailure);
    }

    public static T? CreateDelegateToPropertySet<T>(Type type, object? obj, string propertyName, bool throwOnBindFailure)
        where T : Delegate
    {
        return Bind<T>(RequireProperty(type, obj, propertyName).GetSetMethod(true), obj, throwOnBindFailure);
    }

    public static T? CreateDelegateToMethod<T>(Type objectType, string methodName, BindingFlags flags, bool throwOnBindFailure, object? objectInstance = null)
        where T : Delegate
    {
        // The caller's flags are used as given, so they must name both instance or static and
        // public or non-public, or the lookup finds nothing.
        return Bind<T>(objectType.GetMethod(methodName, flags), objectInstance, throwOnBindFailure);
    }

    /// <summary>A static method as a callable with the method's own parameters.</summary>
    public static Delegate? CreateDelegateToMethod(Type objectType, string methodName, BindingFlags flags)
    {
        var method = objectType.GetMethod(methodName, flags);
        if (method == null || !method.IsStatic)
        {
            return null;
        }

        // The same parameter objects serve as the call's arguments and the lambda's parameters.
        // With no delegate type given, the expression library picks one from the signature: a
        // static string method taking an int becomes a Func<int, string>.
        var parameters = method.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        return Expression.Lambda(Expression.Call(method, parameters), parameters).Compile();
    }

    private static BindingFlags MemberFlags(object? obj)
    {
        // These flags do not reach private members declared in a base class, nor static members
        // inherited from one; pass the declaring type for those.
        return (obj != null ? BindingFlags.Instance : BindingFlags.Static) | BindingFlags.Public | BindingFlags.NonPublic;
    }

    private static T? Cast<T>(object? value)
    {
        if (value == null)
        {
            return default;
        }

        // Unboxing is exact and converts no numbers: a boxed int asked for as long throws here,
        // though a plain cast between the two types would work.
        if (value is not T typed)
        {
            throw new InvalidCastException("A value of type " + value.GetType().FullName + " is not a " + typeof(T).FullName + ".");
        }

        return typed;
    }

    private static PropertyInfo RequireProperty(Type type, object? obj, string propertyName)
    {
        return GetPropertyInfo(type, obj, propertyName)
            ?? throw new MissingMemberException(type.FullName, propertyName);
    }

    private static T? Bind<T>(MethodInfo? method, object? target, bool throwOnBindFailure)
        where T : Delegate
    {
        if (method == null)
        {
            if (throwOnBindFailure)
            {
                throw new ArgumentException("There is no method to bind to " + typeof(T).Name + ".");
            }

            return null;
        }

        // A static method takes no target, so any object passed along is ignored. An instance
        // method is bound to the target, and a signature mismatch gives null or an exception
        // according to the flag.
        var bound = method.IsStatic
            ? Delegate.CreateDelegate(typeof(T), method, throwOnBindFailure)
            : Delegate.CreateDelegate(typeof(T), target, method, throwOnBindFailure);
        return (T?)bound;
    }
}
