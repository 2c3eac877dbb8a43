namespace Modules.Privacy;

/// <summary>The server's answer to the agreement; only the user id is read.</summary>
public class AcceptResponseMessage
{
    public string appId = string.Empty;
    public string id = string.Empty;
    public string idfv = string.Empty;
    public string status = string.Empty;
    public bool targeting;
}
