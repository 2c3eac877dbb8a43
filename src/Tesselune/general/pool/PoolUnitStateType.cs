namespace Modules.General.Pool;

/// <summary>Where a pooled unit is: waiting idle or handed out.</summary>
public enum PoolUnitStateType
{
    None = 0,
    Idle = 1,
    Work = 2,
}
