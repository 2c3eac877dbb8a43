namespace Modules.Privacy;

/// <summary>The body that adds the analytics instance id of a known user.</summary>
public class AddFirebaseIdMessage
{
    public string firebaseId = string.Empty;
    public string userId = string.Empty;
}
