using Tesselune.Engine;

namespace Strata.Singletons;

/// <summary>A singleton component; told "Init" with its scene object once it is made.</summary>
public class ComponentSingletonBase : Behaviour
{
    public virtual void Init(SceneObject root)
    {
    }

    /// <summary>The first active T of the loaded scenes; more than one is logged with the message and reported.</summary>
    internal static T? FindSingle<T>(string duplicatesMessage, out bool duplicated)
        where T : Component
    {
        var found = FindObjectsOfType<T>();
        duplicated = found.Length > 1;
        if (duplicated)
        {
            EngineLog.Error(duplicatesMessage);
        }

        return found.Length > 0 ? found[0] : null;
    }

    /// <summary>Sends "Init" to every singleton component of the object; a required receiver that is missing is an error.</summary>
    internal static void SendInit(SceneObject target, bool requireReceiver)
    {
        var receivers = target.GetComponents<ComponentSingletonBase>();
        if (receivers.Length == 0 && requireReceiver)
        {
            EngineLog.Error("SendMessage Init has no receiver on '" + target.name + "'.");
            return;
        }

        foreach (var receiver in receivers)
        {
            receiver.Init(target);
        }
    }
}
