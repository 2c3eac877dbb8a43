namespace Modules.General.Pool;

/// <summary>A component reset when its object is given back to the pool.</summary>
public interface IPoolRestorable
{
    void Restore();
}
