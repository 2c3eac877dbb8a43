namespace CrossPromo.Sources;

public interface IPrioritizedAdData
{
    /// <summary>A lower value is shown earlier.</summary>
    int Priority { get; }
}
