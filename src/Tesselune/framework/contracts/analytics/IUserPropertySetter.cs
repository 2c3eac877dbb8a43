namespace Modules.Analytics;

/// <summary>Sets a user property on every back end.</summary>
public interface IUserPropertySetter
{
    void SetUserProperty(string propertyName, string propertyValue);
}
