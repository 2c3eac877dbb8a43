namespace AbTest;

/// <summary>Where the A/B service is in its one start.</summary>
public enum AbTestServiceStatus
{
    None = 0,
    Starting = 1,
    Ready = 2,
}
