using System;

namespace Strata.IO.StorageFiles;

/// <summary>Something that says when the application pauses: the game, at whose pauses every loaded data object is saved.</summary>
public interface IPauseSource
{
    event Action? Pause;
}
