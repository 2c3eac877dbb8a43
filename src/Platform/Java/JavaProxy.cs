using System;
using System.Reflection;

namespace Tesselune.Platform.Java;

/// <summary>
/// Base of objects that implement a Java interface by name; the Java side calls their methods through
/// <see cref="Invoke(string, object[])"/>, which picks the overload by the Java argument list.
/// </summary>
public abstract class JavaProxy
{
    protected JavaProxy(string javaInterface)
    {
        JavaInterface = javaInterface;
    }

    public string JavaInterface { get; }

    public object? Invoke(string methodName, params object?[] args)
    {
        return Invoke(methodName, null, args);
    }

    /// <param name="signature">The Java parameter types, when a null argument would leave the overload open.</param>
    public object? Invoke(string methodName, Type[]? signature, object?[] args)
    {
        var method = JavaBinder.Find(GetType(), methodName, args, signature, BindingFlags.Instance, JavaInterface);
        try
        {
            return method.Invoke(this, args);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            throw;
        }
    }
}
