/*
 * Checks that a texture can be shared without an exception and that a null texture is refused.
 */
using System;
using Modules.General.Android;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General.Android;

public sealed class SystemSharingManagerTests
{
    [Fact]
    public void SharingATextureEncodesItAndAMissingTextureIsRefused()
    {
        var picture = new Texture2D(4, 3);
        // Twelve colours fill the 4 by 3 picture exactly.
        picture.SetPixels32(new Color32[12]);

        QzSystemSharingManager.Share("look", picture, "https://example.org");

        // The cast makes the null bind to the texture overload.
        Assert.Throws<ArgumentNullException>(() => QzSystemSharingManager.Share("look", (Texture2D)null!, "https://example.org"));
    }
}
