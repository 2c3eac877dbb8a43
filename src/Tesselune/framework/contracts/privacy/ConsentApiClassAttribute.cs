using System;

namespace Modules.Privacy;

/// <summary>Marks a class that takes the user's consent.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConsentApiClassAttribute : Attribute
{
}
