using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class TemplateFieldsTests
{
    [Fact]
    public void NoGameComponentFieldIsLeftToChanceWhenCopied()
    {
        var unmarked = TemplateFields.Unmarked(typeof(Tesselune.Shell.Game).Assembly);
        Assert.True(unmarked.Count == 0, string.Join("\n", unmarked));
    }
}
