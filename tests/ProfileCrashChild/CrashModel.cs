using Modules.Strata.Storage;

namespace Tesselune.ProfileCrashChild;

/// <summary>A stored model whose count grows by one with every save; the padding makes each save span several writes.</summary>
public sealed class CrashModel : DataModel
{
    public int Count;

    public string Padding = new('x', 16 * 1024);
}
