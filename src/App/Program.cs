using System;

namespace Tesselune.App;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Tesselune: the engine is not built yet.");
        return 0;
    }
}
