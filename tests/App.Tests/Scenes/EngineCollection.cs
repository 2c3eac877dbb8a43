using Xunit;

namespace Tesselune.App.Tests.Scenes;

/// <summary>Scene tests share the engine's static world: they join this collection, which never runs in parallel with itself.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string NAME = "Engine";
}
