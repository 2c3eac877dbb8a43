using Xunit;

namespace Tesselune.Engine.Tests;

/// <summary>Engine state is static: every engine test joins this collection, which never runs in parallel.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
