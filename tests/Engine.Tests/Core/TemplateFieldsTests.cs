using Xunit;

namespace Tesselune.Engine.Tests.Core;

public sealed class TemplateFieldsTests
{
    [Fact]
    public void NoEngineComponentFieldIsLeftToChance()
    {
        Assert.Empty(TemplateFields.Unmarked(typeof(EngineLoop).Assembly));
    }
}
