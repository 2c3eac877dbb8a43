/// <summary>The daily bundle unlocked last, and when (ticks of its UTC time).</summary>
public struct BundleUnlockData
{
    public int Index;
    public long Date;
}
