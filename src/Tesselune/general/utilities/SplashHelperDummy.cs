using System;
using Tesselune.Engine;

namespace Modules.General.Utilities;

/// <summary>Stands for platforms without splash support: every operation is not implemented.</summary>
public class SplashHelperDummy : ISplashHelper
{
    public Vector2 SplashSize => throw new NotImplementedException();

    public Texture2D? LoadSplash() => throw new NotImplementedException();

    public void UnloadSplash(Texture2D? texture) => throw new NotImplementedException();
}
