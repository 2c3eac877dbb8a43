using Xunit;

namespace Tesselune.Tests;

/// <summary>Tests that touch the engine's static state join this collection, which never runs in parallel.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string NAME = "Engine";
}
