using System;
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.App.Tests;

public sealed class PersonalDataDeletionStartTests
{
    // What a deletion keeps: the privacy record in the preferences, the game's logs and the machine's own id.
    // The lock file holds nothing of the player's: it only marks the folder as in use by the running game.
    private static readonly string[] s_kept = { "prefs.json", "log.txt", "log.prev.txt", "device_uid", Tesselune.Engine.DataFolderLock.FILE_NAME };

    private static readonly string[] s_privacyKeys =
    {
        "user_id_gdpr", "saved_idfa", "saved_device_id", "saved_firebase_id", "was_personal_data_deleted",
        "was_privacy_popups_shown", "is_user_consent_available", "was_idfa_saved_on_server", "was_device_id_saved_on_server",
        "is_last_position_in_europe",
    };

    [Fact]
    public void AStartThePrivacyServerAnswersDELETEDLeavesNoPlayerFileInTheDataFolder()
    {
        using var server = new LoopbackServer();
        server.Route = path => path == "/api/user/user_1"
            ? new LoopbackServer.Reply(200, "{\"targeting\":true,\"userStatus\":\"DELETED\"}")
            : new LoopbackServer.Reply(404);
        var game = GameCopy.Make();
        game.SetSetting("QzPrivacySettings", "developmentServerUri", server.BaseUrl + "/api");
        game.SetSetting("QzPrivacySettings", "productionServerUri", server.BaseUrl + "/api");
        var data = Path.Combine(game.Root, "data");

        // A player who has played: profile, progress, analytics, notifications.
        var played = game.Run("--headless", "--scene", "Gameplay", "--frames", "240", "--data-dir", data, "--privacy-choice", "accepted", "--release-build");
        Assert.True(played.ExitCode == 0, played.Errors);
        Assert.True(File.Exists(Path.Combine(data, "Player_FileId.bson")));
        Assert.NotEmpty(Directory.GetFiles(data, "*.sav"));
        PlantEarlierRunsFiles(data);
        RegisterOnTheServer(data, "user_1");

        var deleted = game.Run("--headless", "--frames", "240", "--data-dir", data);

        Assert.True(deleted.ExitCode == 0, deleted.Errors);
        Assert.Contains(server.History, r => r.Method == "GET" && r.PathAndQuery == "/api/user/user_1");
        var log = File.ReadAllText(Path.Combine(data, "log.txt"));
        if (log.Contains("Init Queue Complete!", StringComparison.Ordinal))
        {
            // A loaded machine can answer after the half second the start waits for the status: that start goes on,
            // but the answer still marks the data deleted, and the next start wipes them.
            var late = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")))!.AsObject();
            Assert.Equal(1, (int)late["ints"]!["was_personal_data_deleted"]!);
            var next = game.Run("--headless", "--frames", "240", "--data-dir", data);
            Assert.True(next.ExitCode == 0, next.Errors);
            log = File.ReadAllText(Path.Combine(data, "log.txt"));
        }

        Assert.DoesNotContain("Init Queue Complete!", log);
        var left = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(data, f)).ToArray();
        Assert.True(left.All(s_kept.Contains), "left in the data folder: " + string.Join(", ", left));
        Assert.Empty(Directory.GetDirectories(data));
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")))!.AsObject();
        var keys = prefs.SelectMany(section => section.Value!.AsObject().Select(entry => entry.Key)).ToArray();
        Assert.True(keys.All(s_privacyKeys.Contains), "preferences left: " + string.Join(", ", keys));
        Assert.Equal(1, (int)prefs["ints"]!["was_personal_data_deleted"]!);
    }

    // Files that other screens write: an imported photo and its progress, saved and shared pictures, caches, copies.
    private static void PlantEarlierRunsFiles(string data)
    {
        foreach (var file in new[]
        {
            "Photos/Photo_1.poly", "Photo_1.sav", "Photo_1.sav.bak", "Album/Tesselune/Screenshot.png", "Shared/Screenshot.png",
            "cache/Screenshot.png", "xpromo-cache/context.json", "Player_FileId_bak.bson", "Player_FileId_tmp.bson",
            "Player_FileId.bson.corrupt", "player.dat", "player_old.dat", "ua_data.json", "prefs.json.corrupt",
        })
        {
            var path = Path.Combine(data, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "x");
        }
    }

    // As a POST "/user" answered with the id would have left it.
    private static void RegisterOnTheServer(string data, string userId)
    {
        var path = Path.Combine(data, "prefs.json");
        var prefs = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        prefs["strings"]!["user_id_gdpr"] = userId;
        prefs["ints"]!["was_idfa_saved_on_server"] = 1;
        prefs["ints"]!["was_device_id_saved_on_server"] = 1;
        File.WriteAllText(path, prefs.ToJsonString());
    }
}
