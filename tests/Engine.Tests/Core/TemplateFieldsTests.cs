/*
 * Passes when TemplateFields.Unmarked returns nothing for EngineLoop's assembly; otherwise the
 * failure message lists each entry it returned.
 */
using Xunit;

namespace Tesselune.Engine.Tests.Core;

public sealed class TemplateFieldsTests
{
    [Fact]
    public void NoEngineComponentFieldIsLeftToChance()
    {
        var unmarked = TemplateFields.Unmarked(typeof(EngineLoop).Assembly);
        Assert.True(unmarked.Count == 0, string.Join("\n", unmarked));
    }
}
