/*
 * Checks how stored type names map to loaded types and back. Lookup accepts names with the single
 * assembly name, a layer's name or none, and the reverse direction writes game types under the
 * single name. Both directions must agree, or names already saved would stop resolving.
 */
using System;
using System.Collections.Generic;
using AbTest;
using Modules.General.Reflection;
using Modules.Privacy;
using Tesselune.Puzzle.Library;
using Xunit;

namespace Tesselune.Tests.Framework.Reflection;

public sealed class GameAssembliesTests
{
    /// <summary>
    /// Names nested in generic arguments are resolved too, as the List rows show. An unknown type,
    /// an unknown assembly, a malformed version and an empty name all give null instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("Modules.Privacy.QzPrivacyManager, Tesselune", typeof(QzPrivacyManager))]
    [InlineData("Modules.Privacy.QzPrivacyManager, Tesselune.Services", typeof(QzPrivacyManager))]
    [InlineData("Modules.Privacy.QzPrivacyManager", typeof(QzPrivacyManager))]
    [InlineData("Tesselune.Puzzle.Library.ArtworkData, Tesselune, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null", typeof(ArtworkData))]
    [InlineData("System.Collections.Generic.List`1[[Tesselune.Puzzle.Library.ArtworkData, Tesselune, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null]]", typeof(List<ArtworkData>))]
    [InlineData("System.Collections.Generic.List`1[[Tesselune.Puzzle.Library.ArtworkData, Tesselune.Game]]", typeof(List<ArtworkData>))]
    [InlineData("System.String", typeof(string))]
    [InlineData("No.Such.Type, Tesselune", null)]
    [InlineData("Modules.Privacy.QzPrivacyManager, No.Such.Assembly", null)]
    [InlineData("Modules.Privacy.QzPrivacyManager, Tesselune, Version=x.y", null)]
    [InlineData("", null)]
    public void AStoredNameOfTheOneAssemblyFindsItsTypeInWhicheverLayerHoldsIt(string name, Type? expected)
    {
        Assert.Equal(expected, GameAssemblies.FindType(name));
    }

    [Fact]
    public void TheGameSTypesAreNamedAsOfTheOneAssemblyOthersByTheirOwn()
    {
        Assert.Equal("AbTest.AbTestService, Tesselune", GameAssemblies.QualifiedName(typeof(AbTestService)));
        // A type from outside the game keeps its own assembly's simple name, without version or
        // key.
        Assert.Equal("System.String, System.Private.CoreLib", GameAssemblies.QualifiedName(typeof(string)));
    }
}
