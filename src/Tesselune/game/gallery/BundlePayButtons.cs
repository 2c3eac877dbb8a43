using Tesselune.Engine;

namespace Tesselune.Puzzle.Gallery;

/// <summary>The price buttons of a gem-priced bundle.</summary>
public class BundlePayButtons : Behaviour
{
    public GemsButton? Gems;
}
