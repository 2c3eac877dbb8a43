using System;
using System.IO;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>A window test with a clean engine and a shader folder of its own holding the given fragment stages.</summary>
public abstract class ShaderFolderTest : IDisposable
{
    protected ShaderFolderTest(params (string Name, string Fragment)[] shaders)
    {
        EngineLoop.Reset();
        Folder = RenderScenes.UseTestShaders(shaders);
        Application.persistentDataPath = Path.Combine(Folder, "data");
    }

    protected string Folder { get; }

    public void Dispose()
    {
        EngineLoop.Reset();
        Directory.Delete(Folder, true);
        GC.SuppressFinalize(this);
    }
}
