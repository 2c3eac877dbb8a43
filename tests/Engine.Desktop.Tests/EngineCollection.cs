using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>Engine state and the window are process-wide: tests that use them join this collection and run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
