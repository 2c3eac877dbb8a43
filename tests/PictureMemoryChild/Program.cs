using System;
using Tesselune.Engine;
using Tesselune.Platform.WebCam;
using Tesselune.Puzzle.PhotoImport;

namespace Tesselune.PictureMemoryChild;

/// <summary>
/// Takes one picture the way the game does, in a process of its own so that a test can measure its peak memory:
/// "pick FILE" reads it as the photo import page reads a picked file and runs the triangulation on it; "camera
/// FOLDER" films the folder as the desktop camera does. Prints what it kept; exits 3 when the picture was refused.
/// </summary>
public static class Program
{
    public const int REFUSED = 3;

    public static int Main(string[] args)
    {
        if (args.Length != 3 || (args[0] != "pick" && args[0] != "camera"))
        {
            Console.Error.WriteLine("usage: Tesselune.PictureMemoryChild pick <picture> <data folder> | camera <folder> <data folder>");
            return 2;
        }

        Application.persistentDataPath = args[2];
        return args[0] == "pick" ? Pick(args[1]) : Film(args[1]);
    }

    private static int Pick(string path)
    {
        var square = PhotoImportPage.ReadSquarePicture(path, out var side, out var error);
        if (square == null)
        {
            Console.WriteLine("refused: " + error);
            return REFUSED;
        }

        var output = new PuzzleMeshData();
        var input = new PictureData { Colors = square, Width = side, Height = side, LOD = 0.5f };
        if (!PuzzleGenerator.GenerateMeshAsync(input, output) || !output.HasMesh)
        {
            Console.WriteLine("no mesh");
            return 1;
        }

        Console.WriteLine($"picture {side} x {side}, {output.Vertices!.Length / 3} triangles");
        return 0;
    }

    private static int Film(string folder)
    {
        FileCamera.Folder = folder;
        var devices = WebCamTexture.devices;
        if (devices.Length == 0)
        {
            Console.WriteLine("refused: no frame");
            return REFUSED;
        }

        var camera = new WebCamTexture(devices[0].name);
        camera.Play();
        Console.WriteLine($"frames {camera.width} x {camera.height}");
        return 0;
    }
}
