/// <summary>The artwork and gallery category the player chose last.</summary>
public struct CurrentArtworkData
{
    public string? Name;
    public int Category;
}
