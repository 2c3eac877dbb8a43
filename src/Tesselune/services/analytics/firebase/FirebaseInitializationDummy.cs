using System.Threading.Tasks;

namespace Modules.Firebase;

/// <summary>An SDK start-up that is always ready.</summary>
public class FirebaseInitializationDummy : IFirebaseInitialization
{
    public int InitializationPriority => 0;

    public Task Initialize(QzFirebaseSettings? settings) => Task.CompletedTask;
}
