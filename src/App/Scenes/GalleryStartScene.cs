/*
 * Registers four scene names that differ only in the gallery page, and for bundles the category,
 * they start on. Each one creates a Starter, which brings up the core, stores the choice in shared
 * state (Gallery.CurrentPage and the player's current artwork data) and then loads the gallery
 * scene.
 */
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Shell.Screens;

namespace Tesselune.App.Scenes;

/// <summary>Starts the game straight on the gallery, on the page the starter is named after.</summary>
public static class GalleryStartScene
{
    public const string NAME = "gallery-start";
    public const string MY_WORKS = "gallery-myworks";
    public const string IMPORT = "gallery-import";
    public const string BUNDLES = "gallery-bundles";

    /// <summary>The row the bundles starter scrolls to: "Sea", with the first bundle frame below it.</summary>
    public const int BUNDLES_CATEGORY = 2;

    public static void Register()
    {
        GalleryScene.Register();
        SceneRegistry.Register(NAME, () => Start(GalleryPage.Gallery));
        SceneRegistry.Register(MY_WORKS, () => Start(GalleryPage.MyWorks));
        SceneRegistry.Register(IMPORT, () => Start(GalleryPage.Import));
        SceneRegistry.Register(BUNDLES, () => Start(GalleryPage.Gallery, BUNDLES_CATEGORY));
    }

    /// <summary>
    /// A category of -1 means none, and the player's current artwork data is then left as it is.
    /// </summary>
    private static void Start(GalleryPage page, int category = -1)
    {
        var starter = new SceneObject(NAME).AddComponent<Starter>();
        starter.Page = page;
        starter.Category = category;
    }

    private sealed class Starter : Behaviour
    {
        public GalleryPage Page;
        public int Category = -1;

        /// <summary>
        /// Page and Category are assigned after AddComponent returns, so the work that reads them
        /// belongs in Start.
        /// </summary>
        protected override void Start()
        {
            BootScene.BringUp();
            // The page and category are stored before the load is requested, so they are in place
            // when the gallery comes up.
            Gallery.CurrentPage = Page;
            if (Category >= 0)
            {
                Player.Instance.CurrentArtworkData = new CurrentArtworkData { Category = Category };
            }
            // No data goes with the transition; its callback gives the loaded scene's name to the
            // game, which sets its state from it.
            SceneManager.Instance?.LoadScene(new SelfAnimatibleInTransition(
                Puzzle.Screens.Scenes.Gallery,
                null,
                scene => Shell.Game.Instance?.SetStateOnLoadScene(scene.name)));
        }
    }
}
