using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>Called with a scene that a transition has loaded or finished.</summary>
public delegate void SceneLoadedHandler(Scene scene);
