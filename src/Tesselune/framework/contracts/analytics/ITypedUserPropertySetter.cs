using System;

namespace Modules.Analytics;

/// <summary>Sets a user property on the back ends of one type.</summary>
public interface ITypedUserPropertySetter
{
    void SetUserProperty(Type analyticsServiceType, string propertyName, string propertyValue);
}
