/*
 * Turns a method name and an argument array into one reflected method, then runs it. Find filters
 * by name and argument count, then by an explicit signature or by what Accepts allows, and uses
 * IsExact only to break a tie. Invoke runs the result and turns what the method throws into a
 * JavaException. JavaClass and JavaObject use both steps; JavaProxy uses only Find and invokes the
 * method itself.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Tesselune.Platform.Java;

/// <summary>Finds the method a Java call means, by name and argument list, the way Java overloads are told apart.</summary>
internal static class JavaBinder
{
    public static MethodInfo Find(Type type, string methodName, object?[] args, Type[]? signature, BindingFlags flags, string className)
    {
        // The argument count must match in full, so optional parameters are not filled in. A given
        // signature is compared type by type and the argument values are then not checked here.
        var candidates = type.GetMethods(flags | BindingFlags.Public)
            .Where(m => m.Name == methodName && m.GetParameters().Length == args.Length)
            .Where(m => signature is null ? Accepts(m, args) : m.GetParameters().Select(p => p.ParameterType).SequenceEqual(signature))
            .ToList();
        if (candidates.Count == 1)
        {
            return candidates[0];
        }

        if (candidates.Count > 1)
        {
            // A null argument fits several reference types; exact runtime types decide, or the call is ambiguous.
            var exact = candidates.Where(m => IsExact(m, args)).ToList();
            // With overloads taking object and string, the argument "a" fits both but only string
            // is exact. A lone null is exact for both, so the count is 2 and the call fails as
            // ambiguous.
            if (exact.Count == 1)
            {
                return exact[0];
            }

            throw new JavaException("java.lang.NoSuchMethodError: ambiguous call of '" + methodName + "' in class " + className);
        }

        throw new JavaException("java.lang.NoSuchMethodError: no method '" + methodName + "' taking (" + Describe(args) + ") in class " + className);
    }

    public static object? Invoke(MethodInfo method, object? target, object?[] args)
    {
        try
        {
            return method.Invoke(target, args);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            // A JavaException keeps its message, so the Java class name at its start is not
            // prefixed again; the new exception carries the old one as its inner exception.
            if (wrapped.InnerException is JavaException java)
            {
                throw new JavaException(java.Message, java);
            }

            throw new JavaException("java.lang.RuntimeException: " + wrapped.InnerException.Message, wrapped.InnerException);
        }
    }

    private static bool Accepts(MethodInfo method, object?[] args)
    {
        var parameters = method.GetParameters();
        for (var i = 0; i < args.Length; i++)
        {
            var type = parameters[i].ParameterType;
            if (args[i] is null)
            {
                // Null fits reference types and Nullable parameters, but not a plain value type
                // such as int.
                if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
                {
                    return false;
                }

                continue;
            }

            // Boxed values must have the parameter's own type: a boxed int is not accepted for a
            // long.
            if (!type.IsInstanceOfType(args[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsExact(MethodInfo method, object?[] args)
    {
        var parameters = method.GetParameters();
        for (var i = 0; i < args.Length; i++)
        {
            // Null has no runtime type, so it neither supports nor rules out a candidate.
            if (args[i] is not null && args[i]!.GetType() != parameters[i].ParameterType)
            {
                return false;
            }
        }

        return true;
    }

    private static string Describe(IEnumerable<object?> args) => string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"));
}
