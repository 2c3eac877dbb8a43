namespace Modules.Firebase;

/// <summary>The SDK's own start-up (its dependency check).</summary>
public interface IFirebaseInitialization : IFirebaseModule
{
}
