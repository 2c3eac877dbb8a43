using System;

namespace Modules.AbTest;

/// <summary>Marks a field holding test data that the A/B service must request.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAbData : Attribute
{
}
