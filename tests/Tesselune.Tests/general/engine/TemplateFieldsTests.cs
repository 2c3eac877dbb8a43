/*
 * Fails with a list of the component fields that TemplateFields reports as unmarked in the game's
 * layers, so a new field needs a decision on how copying treats it.
 */
using System.Linq;
using Tesselune.Composition;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class TemplateFieldsTests
{
    [Fact]
    public void NoGameComponentFieldIsLeftToChanceWhenCopied()
    {
        var unmarked = CompositionRoot.Layers.SelectMany(TemplateFields.Unmarked).ToList();
        Assert.True(unmarked.Count == 0, string.Join("\n", unmarked));
    }
}
