using System;

namespace Modules.Analytics;

/// <summary>Sets a user property on the back ends of the given types.</summary>
public interface IMultipleTypedUserPropertySetter
{
    void SetUserProperty(Type[] analyticsServiceTypes, string propertyName, string propertyValue);
}
