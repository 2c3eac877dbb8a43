using System;

namespace Tesselune.General;

/// <summary>Marks a member for the editor as overriding a default.</summary>
[AttributeUsage(AttributeTargets.All)]
public class OverrideAttribute : Attribute
{
}
