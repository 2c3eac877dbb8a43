using Xunit;

namespace Tesselune.Tests.Framework;

/// <summary>Tests that drive the engine's process-wide state (frame loop, scene objects, preference store) run alone.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string NAME = "Framework engine";
}
