using Xunit;

namespace Tesselune.Tests.Shell.Tween;

/// <summary>Tests that use the engine's objects, frame loop and the one tween manager, which are process-wide.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class EngineObjectsCollection
{
    public const string NAME = "Tween engine objects";
}
