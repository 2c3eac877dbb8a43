using Xunit;

namespace Tesselune.Platform.Tests;

/// <summary>Tests of the host's process-wide state run alone.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class PlatformCollection
{
    public const string NAME = "Platform host";
}
