using System;

namespace Modules.Firebase;

/// <summary>Firebase sign-in.</summary>
public interface IFirebaseAuthentication : IFirebaseModule
{
    bool IsLoggedIn { get; }

    void SignIn(string token, Action<bool> callback);
}
