using System;

namespace Modules.Firebase;

/// <summary>Firebase user data storage.</summary>
public interface IFirebaseDatabase : IFirebaseModule
{
    void SetUserData(string data, Action<bool> callback);

    void GetUserData(Action<string> callback);
}
