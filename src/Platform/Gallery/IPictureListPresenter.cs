using System;
using System.Collections.Generic;

namespace Tesselune.Platform.Gallery;

/// <summary>Shows the picker's own list of pictures where the desktop has no chooser; the game draws it.</summary>
public interface IPictureListPresenter
{
    /// <summary>Shows the files (newest first); the answer is the chosen path, or null when the player backs out.</summary>
    void Show(IReadOnlyList<string> files, Action<string?> answer);
}
