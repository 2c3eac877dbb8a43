/*
 * Answers storage calls before they return, with false for a write and an empty string for a read,
 * so callers are not left waiting.
 */
using System;
using System.Threading.Tasks;

namespace Modules.Firebase;

/// <summary>User data storage that stores nothing.</summary>
public class FirebaseDatabaseDummy : IFirebaseDatabase
{
    public int InitializationPriority => 0;

    public Task Initialize(QzFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserData(string data, Action<bool> callback) => callback?.Invoke(false);

    public void GetUserData(Action<string> callback) => callback?.Invoke(string.Empty);
}
