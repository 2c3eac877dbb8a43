/*
 * Answers an id request at once with an empty string, so the caller's callback still runs.
 */
using System;
using System.Threading.Tasks;

namespace Modules.Firebase;

/// <summary>Installations that know no id.</summary>
public class FirebaseInstallationsDummy : IFirebaseInstallations
{
    public int InitializationPriority => 0;

    public Task Initialize(QzFirebaseSettings? settings) => Task.CompletedTask;

    public void FetchInstanceId(Action<string> callback) => callback?.Invoke(string.Empty);
}
