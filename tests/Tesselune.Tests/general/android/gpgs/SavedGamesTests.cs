/*
 * Checks the saved games of a player from sign-in to file: values are set in memory, sent to Java
 * as one JSON text, written to PlayGamesHost.SavedGamePath and read back by another instance. It
 * also pins the conversions between value types and what happens when a load is empty or a save
 * fails. Java answers in the background, so the tests call WaitForJava before they check a result.
 * Tests that need a player set playGamesSignedIn before they call SignedInSavedGames.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Modules.Gpgs;
using Tesselune.Platform.Java;
using Tesselune.Platform.Java.Host;
using Xunit;

namespace Tesselune.Tests.General.Android.Gpgs;

[Collection(EngineCollection.NAME)]
public sealed class SavedGamesTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void SignInFailsCleanlyWhenNoLocalPlayerIsSignedIn()
    {
        var user = new LocalUserGpgs();
        var results = new List<bool>();
        user.Authenticate(results.Add);
        BridgeSandbox.WaitForJava();

        Assert.Equal(new[] { false }, results);
        Assert.False(user.authenticated);
        Assert.Equal(string.Empty, user.userName);
        Assert.Equal(string.Empty, user.id);

        // The saved games stay uninitialized: values change in memory, nothing is sent or written.
        var savedGames = new SavedGamesGpgs(new SocialGpgs(user, null));
        savedGames.Initialize();
        BridgeSandbox.WaitForJava();
        savedGames.SetInt("a", 1, true);

        Assert.False(savedGames.IsAuthenticated);
        // The value is readable although the third argument asked for a save; without a signed-in
        // player that request ends in memory.
        Assert.Equal(1, savedGames.GetInt("a", 0));
        Assert.DoesNotContain(JavaHost.Calls, c => c.MethodName == SavedGamesGpgs.SaveGameProgressMethodName);
        Assert.False(File.Exists(PlayGamesHost.SavedGamePath));
        Assert.Empty(_sandbox.JavaFailures);
    }

    [Fact]
    public void ASavedGameRoundTripsThroughTheLocalFile()
    {
        JavaHost.Settings.playGamesSignedIn = true;
        var writer = SignedInSavedGames(out var user);
        Assert.Equal("Local Player", user.userName);
        Assert.Equal("local-player", user.id);
        // One run of the helper leads to two calls of the init method.
        Assert.Equal(2, JavaHost.Calls.Count(c => c.MethodName == SavedGamesGpgs.InitMethodName));

        var saved = new List<bool>();
        writer.OnProgressSaved += saved.Add;
        var date = new DateTime(2026, 12, 30, 8, 0, 0, DateTimeKind.Utc);
        // The last argument decides whether the change is sent at once. Four values are only
        // collected, and the fifth sends all of them together, which is why OnProgressSaved is
        // seen once.
        writer.SetInt("level", 5, false);
        writer.SetFloat("ratio", 2.5f, false);
        writer.SetString("name", "Ada", false);
        writer.SetDateTime("when", date, false);
        writer.SetBool("music", true, true);
        BridgeSandbox.WaitForJava();

        Assert.Equal(new[] { true }, saved);
        // The text is compared exactly: keys keep the order in which they were set, numbers and
        // booleans stay unquoted, and the date is written in UTC with a closing Z.
        Assert.Equal("{\"level\":5,\"ratio\":2.5,\"name\":\"Ada\",\"when\":\"2026-12-30T08:00:00Z\",\"music\":true}", File.ReadAllText(PlayGamesHost.SavedGamePath));

        // A second instance has none of the writer's values in memory, so what it returns must
        // come from the file.
        var reader = SignedInSavedGames(out _);
        var loadedSeen = new List<(bool Loaded, bool IsLoaded)>();
        reader.OnProgressLoad += loaded => loadedSeen.Add((loaded, reader.IsLoaded));
        reader.LoadGameProgress();
        BridgeSandbox.WaitForJava();

        // The event is raised before IsLoaded turns true. A handler must trust its argument, not
        // the property, which is only right after the callback.
        Assert.Equal(new[] { (true, false) }, loadedSeen);
        Assert.True(reader.IsLoaded);
        Assert.Equal(5, reader.GetInt("level", 0));
        Assert.Equal(2.5f, reader.GetFloat("ratio", 0f));
        Assert.Equal("Ada", reader.GetString("name", null));
        Assert.True(reader.GetBool("music", false));
        // Brought to UTC before comparing, so the check does not depend on the time zone of the
        // machine.
        Assert.Equal(date, reader.GetDateTime("when", default).ToUniversalTime());
        // Reading a date as text gives the current culture's format, not the form stored in the
        // file.
        Assert.Equal(reader.GetDateTime("when", default).ToString(CultureInfo.CurrentCulture), reader.GetString("when", null));
    }

    [Fact]
    public void AnEmptySavedGameLoadsAsNothing()
    {
        JavaHost.Settings.playGamesSignedIn = true;
        var savedGames = SignedInSavedGames(out _);
        savedGames.SetInt("kept", 1, false);
        var loads = new List<bool>();
        savedGames.OnProgressLoad += loads.Add;

        savedGames.LoadGameProgress();
        BridgeSandbox.WaitForJava();

        Assert.Equal(new[] { false }, loads);
        // A load replaces what is in memory even when it brings nothing, so the unsaved value is
        // gone as well.
        Assert.False(savedGames.HasKey("kept"));
        Assert.False(savedGames.IsLoaded);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2, 3.5 becomes 4 and -0.5 becomes 0. Plain
    /// truncation would fail on 3.5, and rounding away from zero on 2.5.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    public void FloatsRoundToTheNearestEvenInteger(float stored, int expected)
    {
        var savedGames = new SavedGamesGpgs(new SocialGpgsDummy());
        savedGames.SetFloat("f", stored, false);

        // The default of 99 equals no expected value, so falling back to it cannot pass for a
        // conversion.
        Assert.Equal(expected, savedGames.GetInt("f", 99));
    }

    [Fact]
    public void TextsAreNeverConvertedAndImpossibleConversionsFail()
    {
        var savedGames = new SavedGamesGpgs(new SocialGpgsDummy());
        savedGames.SetString("text", "5", false);
        savedGames.SetInt("number", 5, false);
        savedGames.SetDateTime("date", DateTime.UtcNow, false);
        savedGames.SetDouble("huge", 1e12, false);

        // The text 5 is not parsed: the caller gets the default, 7. In the other direction the
        // number 5 does become text.
        Assert.Equal(7, savedGames.GetInt("text", 7));
        Assert.Equal("5", savedGames.GetString("number", null));
        Assert.Equal(5f, savedGames.GetFloat("number", 0f));
        Assert.True(savedGames.GetBool("number", false));
        Assert.Throws<InvalidCastException>(() => savedGames.GetInt("date", 0));
        // 1e12 lies far above the largest int, 2147483647, and must throw instead of wrapping
        // round.
        Assert.Throws<OverflowException>(() => savedGames.GetInt("huge", 0));
    }

    [Fact]
    public void AFailedSaveAsksForTheStoredValuesBeforeItIsReported()
    {
        JavaHost.Settings.playGamesSignedIn = true;
        var savedGames = SignedInSavedGames(out _);
        var seen = new List<(bool Ok, bool LoadAsked)>();
        // Records, at the moment of the event, whether a load had already been requested, since
        // the order could not be told from the call list afterwards.
        savedGames.OnProgressSaved += ok => seen.Add((ok, JavaHost.Calls.Any(c => c.MethodName == SavedGamesGpgs.LoadGameProgressMethodName)));

        // A folder where the file should be makes the write fail.
        Directory.CreateDirectory(PlayGamesHost.SavedGamePath);
        savedGames.SetInt("a", 1, true);
        BridgeSandbox.WaitForJava();

        Assert.Equal(new[] { (false, true) }, seen);
        Assert.False(savedGames.IsLoaded);
    }

    /// <summary>
    /// Needs playGamesSignedIn to be true beforehand, or the assertion below fails. Waits for Java
    /// twice before that check, and returns an instance that has loaded nothing yet.
    /// </summary>
    private static SavedGamesGpgs SignedInSavedGames(out LocalUserGpgs user)
    {
        user = new LocalUserGpgs();
        var savedGames = new SavedGamesGpgs(new SocialGpgs(user, null));
        savedGames.Initialize();
        BridgeSandbox.WaitForJava();
        BridgeSandbox.WaitForJava();
        Assert.True(savedGames.IsAuthenticated);
        return savedGames;
    }
}
