namespace Modules.Privacy;

/// <summary>The server's answer about a user: the consent it holds and whether the user is still active.</summary>
public class CheckUserStateResponseMessage
{
    public bool targeting;
    public string? userStatus = string.Empty;
}
