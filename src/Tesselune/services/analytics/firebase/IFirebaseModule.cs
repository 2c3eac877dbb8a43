using System.Threading.Tasks;

namespace Modules.Firebase;

/// <summary>One Firebase feature module; modules of a higher priority start first.</summary>
public interface IFirebaseModule
{
    int InitializationPriority { get; }

    Task Initialize(QzFirebaseSettings? settings);
}
