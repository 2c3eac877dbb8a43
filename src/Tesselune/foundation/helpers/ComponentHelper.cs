/*
 * Resolves an object to a component by trying cases in order: the object itself, a lookup on it as
 * scene object, then a lookup on the scene object that carries it. Engine objects count only while
 * IsPresent accepts them; otherwise the result is null.
 */
using Tesselune.Engine;

namespace Strata.Helpers;

/// <summary>Finds a component from an object that may be the component, its scene object or another component on it.</summary>
public static class ComponentHelper
{
    public static T? GetComponent<T>(object? obj)
        where T : Component
    {
        return obj switch
        {
            T found when EngineObject.IsPresent(found) => found,
            SceneObject sceneObject when EngineObject.IsPresent(sceneObject) => sceneObject.GetComponent<T>(),
            Component component when EngineObject.IsPresent(component) => component.sceneObject.GetComponent<T>(),
            _ => null,
        };
    }

    public static T? GetComponentInterface<T>(object? obj)
        where T : class
    {
        // T may be an interface, so a plain object that implements it matches without the presence
        // check.
        return obj switch
        {
            T found when obj is not EngineObject || EngineObject.IsPresent((EngineObject)obj) => found,
            SceneObject sceneObject when EngineObject.IsPresent(sceneObject) => sceneObject.GetComponent(typeof(T)) as T,
            Component component when EngineObject.IsPresent(component) => component.sceneObject.GetComponent(typeof(T)) as T,
            _ => null,
        };
    }
}
