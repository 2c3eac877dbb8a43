using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.Gallery;

/// <summary>Holds a category row's caption label, with its decorative lines beside it.</summary>
public class CategoryCaptionContainer : Behaviour
{
    public const string TEMPLATE = "Prefabs/Gallery/CategoryCaption";

    public Localized? Caption;

    public static CategoryCaptionContainer Create(Transform parent) => GalleryTemplates.CategoryCaption(parent);

    public void SetLocalizationKey(string key)
    {
        if (Caption != null)
        {
            Caption.LocalizationKey = key;
        }
    }
}
