/*
 * Answers each sign-in attempt with false before SignIn returns, so a caller waiting for the
 * outcome can go on; a null callback is skipped.
 */
using System;
using System.Threading.Tasks;

namespace Modules.Firebase;

/// <summary>Sign-in that never signs in.</summary>
public class FirebaseAuthenticationDummy : IFirebaseAuthentication
{
    public bool IsLoggedIn => false;

    public int InitializationPriority => 0;

    public Task Initialize(QzFirebaseSettings? settings) => Task.CompletedTask;

    public void SignIn(string token, Action<bool> callback) => callback?.Invoke(false);
}
