using Xunit;

namespace Tesselune.Engine.Tests;

/// <summary>Tests of the engine's static services (preference store, log) share process-wide state and run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class EngineStaticsCollection
{
    public const string NAME = "Engine statics";
}
