using System;

namespace Tesselune.Shell.Screens;

/// <summary>The scene of a screen class that is opened by its type rather than by a name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SceneNameAttribute : Attribute
{
    public SceneNameAttribute(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }
}
