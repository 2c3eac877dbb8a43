using System;
using System.IO;
using Xunit;

namespace Tesselune.Engine.Tests.Networking;

public sealed class TextureRequestTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-texture-" + Guid.NewGuid().ToString("N"));

    public TextureRequestTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    // Characters that would start a fragment, an escape or a query in a URI stay part of the file name.
    [Theory]
    [InlineData("plain.png")]
    [InlineData("my photo.png")]
    [InlineData("a #1.png")]
    [InlineData("100%25 sure %.png")]
    [InlineData("why?.png")]
    [InlineData("été ☀.png")]
    public void AFileUriReachesTheFileWhateverItsName(string name)
    {
        var folder = Path.Combine(_folder, "sub dir #%");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        var picture = new Texture2D(3, 2);
        picture.SetPixel(2, 1, Color.red);
        File.WriteAllBytes(path, picture.EncodeToPNG());

        var uri = TextureRequest.FileUri(path);
        var request = TextureRequest.GetTexture(uri).Send();

        Assert.StartsWith("file:///", uri);
        Assert.Equal(TextureRequestResult.Success, request.result);
        Assert.Equal((3, 2), (request.texture!.width, request.texture.height));
        Assert.Equal(Color.red, request.texture.GetPixel(2, 1));
    }

    [Fact]
    public void ADamagedOrMissingFileOrAForeignAddressGivesNoTexture()
    {
        var damaged = Path.Combine(_folder, "damaged.png");
        File.WriteAllBytes(damaged, new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 });

        var cases = new (string Uri, TextureRequestResult Result)[]
        {
            (TextureRequest.FileUri(damaged), TextureRequestResult.DataProcessingError),
            (TextureRequest.FileUri(Path.Combine(_folder, "missing.png")), TextureRequestResult.ConnectionError),
            ("http://example.invalid/a.png", TextureRequestResult.ConnectionError),
            ("file://server/share/a.png", TextureRequestResult.ConnectionError),
            (TextureRequest.FileUri(damaged) + "?x=1", TextureRequestResult.ConnectionError),
            ("not a uri", TextureRequestResult.ConnectionError),
        };
        foreach (var (uri, result) in cases)
        {
            var request = TextureRequest.GetTexture(uri).Send();
            Assert.True(request.isDone, uri);
            Assert.Equal(result, request.result);
            Assert.Null(request.texture);
            Assert.False(string.IsNullOrEmpty(request.error), uri);
        }
    }
}
