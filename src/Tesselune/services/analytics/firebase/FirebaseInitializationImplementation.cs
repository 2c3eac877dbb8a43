using System.Threading.Tasks;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Platform.Analytics;

namespace Modules.Firebase;

/// <summary>The SDK's dependency check and fix; the modules after it act on a ready app only when it passed.</summary>
public class FirebaseInitializationImplementation : IFirebaseInitialization
{
    private FirebaseApp? firebaseApp;

    public int InitializationPriority => 100;

    /// <summary>The SDK's default app, kept once the dependencies checked out; none before or when they did not.</summary>
    public FirebaseApp? App => firebaseApp;

    /// <summary>The check's answer; none before it has run.</summary>
    public FirebaseDependencyStatus? DependencyStatus { get; private set; }

    public bool IsAvailable => DependencyStatus == FirebaseDependencyStatus.Available;

    public async Task Initialize(QzFirebaseSettings? settings)
    {
        var status = await FirebaseSdk.CheckAndFixDependenciesAsync();
        DependencyStatus = status;
        if (status != FirebaseDependencyStatus.Available)
        {
            EngineLog.Error(string.Format("Could not resolve all Firebase dependencies: {0}", status));
            return;
        }

        firebaseApp = FirebaseApp.DefaultInstance;
        if (CustomDebug.Enable)
        {
            FirebaseSdk.SetLogLevelDebug();
        }
    }
}
