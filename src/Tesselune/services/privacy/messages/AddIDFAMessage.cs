namespace Modules.Privacy;

/// <summary>The body that updates the advertising id and device id of a known user.</summary>
public class AddIDFAMessage
{
    public string appId = string.Empty;
    public string idfa = string.Empty;
    public string userId = string.Empty;
    public string deviceId = string.Empty;
}
