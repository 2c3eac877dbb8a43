using Modules.General.HelperClasses;

namespace Tesselune.General;

/// <summary>A component that only hosts routines shared by static helpers; made on first use under the singletons' root.</summary>
public class SharedBehaviour : SingletonComponent<SharedBehaviour>
{
}
