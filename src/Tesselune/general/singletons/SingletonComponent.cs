/*
 * Passes lookups, Awake and OnDestroy on to EngineSingleton<T>, so this class holds no state
 * itself.
 */
using Modules.General.HelperClasses.InternalSingleton;
using Tesselune.Engine;

namespace Modules.General.HelperClasses;

/// <summary>Base of a one-per-process manager component; T is the deriving class.</summary>
public abstract class SingletonComponent<T> : Behaviour, ISingletonComponent
    where T : Component
{
    public static T? Instance => EngineSingleton<T>.GetSingleton(true);

    public static T? InstanceIfExist => EngineSingleton<T>.GetSingleton(false);

    public static bool HasFoundInstance => EngineSingleton<T>.HasFoundInstance();

    /// <summary>
    /// Keep the answer constant between Awake and OnDestroy, or the two calls no longer pair up.
    /// </summary>
    public virtual bool IsSingletonObject => true;

    protected override void Awake()
    {
        if (IsSingletonObject)
        {
            // The cast fails at run time when T is not this object's class or a base of it.
            EngineSingleton<T>.InternalAwake((T)(Component)this);
        }
    }

    protected override void OnDestroy()
    {
        if (IsSingletonObject)
        {
            EngineSingleton<T>.InternalDestroy();
        }
    }
}
