/*
 * Resolves a Java class name to a host type once, at construction, and then serves static calls
 * and static reads by reflection. Both CallStatic forms go through Call, which records the call,
 * binds it and invokes it. Typed results pass through JavaObject.Convert, so a wrong result type
 * surfaces as a JavaException.
 */
using System;
using System.Reflection;

namespace Tesselune.Platform.Java;

/// <summary>A handle on a Java class by its fully qualified name: static calls and static fields.</summary>
public sealed class JavaClass : IDisposable
{
    private readonly Type _hostType;

    /// <exception cref="JavaException">No class of that name exists.</exception>
    public JavaClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        ClassName = className;
        _hostType = JavaHost.FindClass(className)
            ?? throw new JavaException("java.lang.ClassNotFoundException: " + className);
    }

    public string ClassName { get; }

    public void CallStatic(string methodName, params object?[] args)
    {
        Call(methodName, args);
    }

    public T CallStatic<T>(string methodName, params object?[] args)
    {
        // Conversion comes after the call, so a void method asked for an int has already run when
        // the exception is thrown.
        return JavaObject.Convert<T>(Call(methodName, args), ClassName, methodName);
    }

    public T GetStatic<T>(string fieldName)
    {
        var flags = BindingFlags.Public | BindingFlags.Static;
        object? value;
        // Fields, constants included, win over properties; a property lets a host class compute
        // the value at each read. Reads are not recorded as calls.
        if (_hostType.GetField(fieldName, flags) is { } field)
        {
            value = field.GetValue(null);
        }
        else if (_hostType.GetProperty(fieldName, flags) is { } property)
        {
            value = property.GetValue(null);
        }
        else
        {
            throw new JavaException("java.lang.NoSuchFieldError: no static field '" + fieldName + "' in class " + ClassName);
        }

        return JavaObject.Convert<T>(value, ClassName, fieldName);
    }

    /// <summary>Releases the handle; the desktop host holds nothing behind it.</summary>
    public void Dispose()
    {
    }

    private object? Call(string methodName, object?[]? args)
    {
        // A bare null passed to the params parameter arrives as a null array and counts as no
        // arguments, not as one null argument.
        args ??= Array.Empty<object?>();
        // Recorded before binding, so a call that finds no method still shows up in
        // JavaHost.Calls.
        JavaHost.Record(ClassName, methodName, args);
        var method = JavaBinder.Find(_hostType, methodName, args, null, BindingFlags.Static, ClassName);
        return JavaBinder.Invoke(method, null, args);
    }
}
