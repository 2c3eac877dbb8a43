using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Shell;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// A picture file dropped on the window opens the import page with it as the picker's choice: at once on the
/// gallery, after leaving the artwork (which saves it) in gameplay, and on any other screen the next time the
/// gallery comes up, on its import page. Files that are not PNG or JPEG pictures are ignored.
/// </summary>
public static class DroppedPictures
{
    private static readonly string[] s_extensions = { ".png", ".jpg", ".jpeg" };

    /// <summary>Listens to the window's file drops; once per process is enough, more do nothing.</summary>
    public static void Install()
    {
        Application.filesDropped -= OnDropped;
        Application.filesDropped += OnDropped;
    }

    /// <summary>The first picture among the dropped files, or null.</summary>
    public static string? FirstPicture(string[] paths)
    {
        foreach (var path in paths)
        {
            if (Array.IndexOf(s_extensions, Path.GetExtension(path).ToLowerInvariant()) >= 0 && File.Exists(path))
            {
                return Path.GetFullPath(path);
            }
        }

        return null;
    }

    private static void OnDropped(string[] paths)
    {
        if (FirstPicture(paths) is not { } picture)
        {
            EngineLog.Info(nameof(DroppedPictures), "Dropped files hold no PNG or JPEG picture: " + string.Join(", ", paths));
            return;
        }

        EngineLog.Info(nameof(DroppedPictures), "Picture dropped: " + picture);
        PhotoImportPage.PendingPick = picture;
        var gallery = EngineObject.FindObjectOfType<Gallery.Gallery>();
        if (gallery is { isActiveAndEnabled: true, ImportPage: { } page })
        {
            if (Gallery.Gallery.CurrentPage == GalleryPage.Import)
            {
                page.TryStartCamera();
            }
            else
            {
                // The page switch ends by starting the page, which takes the pending pick.
                gallery.SwitchPages(Gallery.Gallery.CurrentPage, GalleryPage.Import, Gallery.Gallery.PAGE_SWITCH_TIME);
            }

            return;
        }

        Gallery.Gallery.CurrentPage = GalleryPage.Import;
        if (Game.Instance is { State: GameState.GamePlay, ActiveTouch: true } && EngineObject.FindObjectOfType<Gameplay>() is { } gameplay)
        {
            gameplay.Exit();
        }
    }
}
