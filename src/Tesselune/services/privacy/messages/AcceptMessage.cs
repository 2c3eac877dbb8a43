namespace Modules.Privacy;

/// <summary>The body of the agreement: who the user is and whether personalised ads are allowed.</summary>
public class AcceptMessage
{
    public string appId = string.Empty;
    public string idfa = string.Empty;
    public string idfv = string.Empty;
    public string osType = string.Empty;
    public bool targeting;
    public string deviceId = string.Empty;
}
