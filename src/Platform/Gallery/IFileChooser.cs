using System.Threading.Tasks;

namespace Tesselune.Platform.Gallery;

/// <summary>The desktop's own dialog for choosing one picture file (PNG or JPEG).</summary>
public interface IFileChooser
{
    /// <summary>Opens the dialog; completes, on any thread, when the player has chosen, cancelled, or it could not open.</summary>
    Task<ChooserAnswer> ChoosePictureAsync(string title);
}
