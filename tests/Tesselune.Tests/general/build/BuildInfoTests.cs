/*
 * Checks how BuildInfo reads its facts from a JSON text resource. The constructor points the
 * assets path into a sandbox folder and resets BuildInfo, each case then writes the resource or
 * leaves it out, and Dispose puts the path back. Both the path and BuildInfo are static state, so
 * the class joins the engine collection.
 */
using System;
using System.IO;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Tests.Framework;
using Xunit;

namespace Tesselune.Tests.General.Build;

[Collection(EngineCollection.NAME)]
public sealed class BuildInfoTests : IDisposable
{
    private readonly EngineSandbox _sandbox = new EngineSandbox();
    private readonly string _assets = Application.assetsPath;

    public BuildInfoTests()
    {
        Application.assetsPath = Path.Combine(_sandbox.Folder, "assets");
        Directory.CreateDirectory(Application.resourcesPath);
        // Reset runs before and after each case, so facts read in one case cannot answer for the
        // next.
        BuildInfo.Reset();
    }

    public void Dispose()
    {
        Application.assetsPath = _assets;
        BuildInfo.Reset();
        _sandbox.Dispose();
    }

    /// <summary>
    /// Valid JSON that is not an object, and a missing file (null here), both give empty strings
    /// and no exception.
    /// </summary>
    [Theory]
    [InlineData("{\"BuildNumber\":\"42\",\"GitBranch\":\"main\"}", "42")]
    [InlineData("[1, 2]", "")]
    [InlineData(null, "")]
    public void BuildFactsComeFromTheTextResource(string? resource, string buildNumber)
    {
        if (resource != null)
        {
            File.WriteAllText(Path.Combine(Application.resourcesPath, BuildInfo.BuildInfoFileResourcePath + ".txt"), resource);
        }

        Assert.Equal(buildNumber, BuildInfo.GetInfoByKey(BuildInfo.BuildNumberKey));
        Assert.Equal(string.Empty, BuildInfo.GetInfoByKey("unknown"));
    }
}
