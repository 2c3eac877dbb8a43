using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tesselune.Engine;

namespace Tesselune.App.Tests;

/// <summary>
/// A copy of the built game beside a copy of its assets, so that a test can change a settings asset the way an
/// operator does, without touching the repository's.
/// </summary>
internal sealed class GameCopy
{
    private GameCopy(string root)
    {
        Root = root;
    }

    public string Root { get; }

    public string Resources => Path.Combine(Root, "assets", "Resources");

    /// <summary>The game looks for its assets beside its executable and above, so the copy finds its own.</summary>
    public static GameCopy Make()
    {
        var root = AppProcess.TempFolder();
        CopyFolder(Path.GetDirectoryName(typeof(Program).Assembly.Location)!, Path.Combine(root, "bin"));
        CopyFolder(Application.assetsPath, Path.Combine(root, "assets"));
        return new GameCopy(root);
    }

    /// <summary>Sets one field of a settings asset, making the asset when it is not there.</summary>
    public void SetSetting(string asset, string field, JsonNode? value)
    {
        var path = Path.Combine(Resources, asset + ".json");
        var comments = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
        var document = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path), documentOptions: comments)!.AsObject() : new JsonObject();
        document[field] = value;
        File.WriteAllText(path, document.ToJsonString());
    }

    public (int ExitCode, string Errors) Run(params string[] args) =>
        AppProcess.RunAt(Path.Combine(Root, "bin", Path.GetFileName(typeof(Program).Assembly.Location)), null, args);

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
