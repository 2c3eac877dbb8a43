/*
 * Wraps a host object so that its public instance methods can be called by name, with the same
 * record, bind and invoke steps as static calls. Convert is the shared last step, also used by
 * JavaClass, that fits a raw result to the type the caller asked for.
 */
using System;
using System.Reflection;

namespace Tesselune.Platform.Java;

/// <summary>A Java object handed out by the host (an activity, a content resolver): instance calls by name.</summary>
public sealed class JavaObject
{
    public JavaObject(object target)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
    }

    public object Target { get; }

    public T Call<T>(string methodName, params object?[] args)
    {
        args ??= Array.Empty<object?>();
        // The record and the error texts carry the short .NET type name here, not a Java class
        // name.
        var className = Target.GetType().Name;
        JavaHost.Record(className, methodName, args);
        var method = JavaBinder.Find(Target.GetType(), methodName, args, null, BindingFlags.Instance, className);
        return Convert<T>(JavaBinder.Invoke(method, Target, args), className, methodName);
    }

    internal static T Convert<T>(object? value, string className, string member)
    {
        if (value is null)
        {
            // True for reference types and Nullable, which may be null; an int or bool result may
            // not.
            if (default(T) is null)
            {
                return default!;
            }

            throw new JavaException("java.lang.NullPointerException: " + className + "." + member + " returned null");
        }

        // No numeric conversion takes place: a boxed int asked for as long falls through to the
        // ClassCastException.
        if (value is T typed)
        {
            return typed;
        }

        // A plain host object is wrapped on the way out; a value that is already a JavaObject was
        // returned above, so handles do not nest.
        if (typeof(T) == typeof(JavaObject))
        {
            return (T)(object)new JavaObject(value);
        }

        throw new JavaException("java.lang.ClassCastException: " + className + "." + member + " gives " + value.GetType().Name + ", not " + typeof(T).Name);
    }
}
