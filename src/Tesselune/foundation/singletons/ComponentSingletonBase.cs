using Tesselune.Engine;

namespace Strata.Singletons;

/// <summary>A singleton component; told "Init" with its scene object once it is made.</summary>
public class ComponentSingletonBase : Behaviour
{
    public virtual void Init(SceneObject root)
    {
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
