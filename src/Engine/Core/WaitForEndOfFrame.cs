namespace Tesselune.Engine;

/// <summary>Yielded from a routine: resumes after LateUpdate of the current frame, before drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
