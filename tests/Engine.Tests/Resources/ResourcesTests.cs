/*
 * Exercises Resources against real files: cached loads by path without extension, settings filled
 * from JSON, registered loaders and refused paths. The constructor makes a temporary folder and
 * sets it as Application.assetsPath, and Write puts files under its Resources subfolder before a
 * test loads them. Dispose deletes the folder and then lets the base class finish. Tests of
 * damaged input count the reported problems through the inherited Errors.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Xunit;

namespace Tesselune.Engine.Tests;

public sealed class ResourcesTests : EngineTestBase
{
    private readonly string _root;

    public ResourcesTests()
    {
        // The GUID gives each test a folder of its own, since xUnit creates a new instance of the
        // class for every test.
        _root = Path.Combine(Path.GetTempPath(), "tesselune-res-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_root, "Resources", "Settings"));
        Application.assetsPath = _root;
    }

    public override void Dispose()
    {
        Directory.Delete(_root, true);
        base.Dispose();
    }

    private void Write(string relative, string text)
    {
        var file = Path.Combine(_root, "Resources", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public enum Mode
    {
        Off,
        Fast,
    }

    /// <summary>
    /// Covers a field, a property, an enum, a list and a float. The initial values are what must
    /// remain when the file has no usable entry for a member.
    /// </summary>
    public sealed class AdsSettings : SettingsAsset
    {
        public int Interval = 30;
        public string Key { get; set; } = "code-default";
        public Mode Mode = Mode.Off;
        public List<string> Units = new() { "a" };
        public float Ratio = 0.5f;
    }

    public sealed class OtherSettings : SettingsAsset
    {
    }

    [Fact]
    public void TextAssetsAreLoadedOnceAndCached()
    {
        // The byte order mark at the front must not show up in the text.
        Write("Texts/hello.txt", "\uFEFFHéllo");
        var text = Resources.Load<TextAsset>("Texts/hello")!;
        Assert.Equal("Héllo", text.text);
        Assert.Equal("hello", text.name);
        Assert.Same(text, Resources.Load<TextAsset>("Texts/hello"));
        Assert.Same(text, Resources.Load("Texts/hello"));
        Assert.Null(Resources.Load<TextAsset>("Texts/missing"));
        var request = Resources.LoadAsync<TextAsset>("Texts/hello");
        Assert.True(request.isDone);
        Assert.Same(text, request.asset);
    }

    [Fact]
    public void SettingsFillMembersTheFileHasAndKeepDefaultsOfOthers()
    {
        // "key" finds Key despite its case, the enum is read by name, and the unknown entry,
        // trailing comma and comment do no harm. Units and Ratio are absent and keep their
        // defaults.
        Write("Settings/AdsSettings.json", "{ \"Interval\": 45, \"key\": \"from-file\", \"Mode\": \"Fast\", \"Unknown\": 1, // note\n }");
        var settings = Resources.Load<AdsSettings>("Settings/AdsSettings")!;
        Assert.Equal(45, settings.Interval);
        Assert.Equal("from-file", settings.Key);
        Assert.Equal(Mode.Fast, settings.Mode);
        Assert.Equal(new[] { "a" }, settings.Units);
        Assert.Equal(0.5f, settings.Ratio);
        Assert.Null(Resources.Load<OtherSettings>("Settings/Missing"));
    }

    [Fact]
    public void DamagedSettingsAreReportedAndMissingOrBadMembersKeepDefaults()
    {
        Write("Settings/AdsSettings.json", "{ \"Interval\": \"many\", \"Ratio\": 2 }");
        var settings = Resources.Load<AdsSettings>("Settings/AdsSettings")!;
        // "many" is no int, so Interval stays at 30, yet Ratio after it is still read. The bad
        // member costs one error, not the whole object.
        Assert.Equal(30, settings.Interval);
        Assert.Equal(2f, settings.Ratio);
        Assert.Single(Errors);

        Write("Settings/Broken.json", "{ \"Interval\": ");
        // The text stops in the middle of a value, so there is no object to return, and the error
        // count goes from 1 to 2.
        Assert.Null(Resources.Load<AdsSettings>("Settings/Broken"));
        Assert.Equal(2, Errors.Count);
    }

    private sealed class Blob : EngineObject
    {
        public Blob(int size)
        {
            Size = size;
        }

        public int Size { get; }
    }

    [Fact]
    public void RegisteredLoadersServeTheirTypeAndExtension()
    {
        // The loader returns the file's length, so the five ASCII characters written below give a
        // Size of 5.
        Resources.RegisterLoader(typeof(Blob), (file, _) => new Blob((int)new FileInfo(file).Length), ".blob");
        Write("Data/one.blob", "12345");
        Assert.Equal(5, Resources.Load<Blob>("Data/one")!.Size);
        Assert.IsType<Blob>(Resources.Load("Data/one"));
        Assert.Null(Resources.Load<TextAsset>("Data/one"));

        EngineLoop.Reset();
        // The same root is set again after the reset, so the null below means that the loader and
        // the cached Blob are gone, not that the folder differs.
        Application.assetsPath = _root;
        Assert.Null(Resources.Load("Data/one"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Texts/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/x")]
    [InlineData("")]
    public void PathsThatLeaveTheResourcesFolderAreRefused(string path)
    {
        // The file sits one level above Resources, exactly where "../secret" and
        // "Texts/../../secret" would lead if they were followed.
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "no");
        Assert.Null(Resources.Load<TextAsset>(path));
    }
}
