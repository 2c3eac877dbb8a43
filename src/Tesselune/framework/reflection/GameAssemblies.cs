using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;

namespace Modules.General.Reflection;

/// <summary>
/// The assemblies of the game's layers, lowest first. Settings assets and stored values name the game's types
/// "Namespace.Type, Tesselune", as when the game was one assembly: such a name, or one without an assembly, is looked
/// for in every layer. The start-up wiring registers the layers; this framework's own assembly is one from the start.
/// </summary>
public static class GameAssemblies
{
    /// <summary>The assembly name that stored type names give every type of the game.</summary>
    public const string STORED_NAME = "Tesselune";

    private static readonly List<Assembly> s_all = new() { typeof(GameAssemblies).Assembly };

    public static IReadOnlyList<Assembly> All => s_all;

    /// <summary>Adds the layers, in order from the lowest; one already known keeps its place.</summary>
    public static void Register(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        foreach (var assembly in assemblies)
        {
            if (!s_all.Contains(assembly))
            {
                s_all.Add(assembly);
            }
        }
    }

    /// <summary>"Namespace.Type, Tesselune" for a type of the game, the full name and its own assembly's name otherwise.</summary>
    public static string QualifiedName(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var assembly = s_all.Contains(type.Assembly) ? STORED_NAME : type.Assembly.GetName().Name;
        return type.FullName + ", " + assembly;
    }

    /// <summary>The type of an assembly-qualified name, generic arguments included; none when no type has it or the name is malformed.</summary>
    public static Type? FindType(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        try
        {
            return Type.GetType(name, ResolveAssembly, ResolveType, throwOnError: false);
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or BadImageFormatException or TypeLoadException)
        {
            return null;
        }
    }

    // A game assembly's name stands for all of them: the first is a marker that ResolveType reads as "every layer".
    private static Assembly? ResolveAssembly(AssemblyName name)
    {
        if (IsGameAssembly(name.Name))
        {
            return s_all[0];
        }

        try
        {
            return Assembly.Load(name);
        }
        catch (Exception exception) when (exception is IOException or BadImageFormatException)
        {
            return null;
        }
    }

    private static Type? ResolveType(Assembly? assembly, string name, bool ignoreCase)
    {
        if (assembly is null)
        {
            return Type.GetType(name, false, ignoreCase) ?? InLayers(name, ignoreCase);
        }

        return s_all.Contains(assembly) ? InLayers(name, ignoreCase) : assembly.GetType(name, false, ignoreCase);
    }

    private static Type? InLayers(string name, bool ignoreCase)
    {
        foreach (var assembly in s_all)
        {
            if (assembly.GetType(name, false, ignoreCase) is { } type)
            {
                return type;
            }
        }

        return null;
    }

    private static bool IsGameAssembly(string? name)
    {
        if (name == STORED_NAME)
        {
            return true;
        }

        foreach (var assembly in s_all)
        {
            if (assembly.GetName().Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
