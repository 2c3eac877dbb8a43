namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// The three weighted channel terms of the grey level for every byte value; the products are the same
/// floats the formula makes, so a table lookup gives the very same grey.
/// </summary>
internal sealed class GreyTables
{
    private GreyTables()
    {
        for (int v = 0; v < 256; v++)
        {
            Red[v] = 0.11f * v;
            Green[v] = 0.59f * v;
            Blue[v] = 0.3f * v;
        }
    }

    public static GreyTables Instance { get; } = new();

    public float[] Red { get; } = new float[256];

    public float[] Green { get; } = new float[256];

    public float[] Blue { get; } = new float[256];
}
