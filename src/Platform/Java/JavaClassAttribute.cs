using System;

namespace Tesselune.Platform.Java;

/// <summary>Names the fully qualified Java class that a host class stands in for; its public static members are the Java statics.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class JavaClassAttribute : Attribute
{
    public JavaClassAttribute(string className)
    {
        ClassName = className;
    }

    public string ClassName { get; }
}
