using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;
using Tesselune.Shell.Screens;

namespace Tesselune.Tests.Puzzle;

/// <summary>
/// Opens the gameplay scene through the scene manager on a small artwork and plays it with the engine's touches:
/// positions are given in the screen's design units and turned into game-area pixels through the world camera.
/// </summary>
internal sealed class GameplayFixture
{
    public const string ARTWORK = "strip";

    public GameplayFixture(Gameplay gameplay, Gameplay.Data data)
    {
        Screen = gameplay;
        Data = data;
    }

    public Gameplay Screen { get; }

    public Gameplay.Data Data { get; }

    public Tesselune.Puzzle.Puzzle Puzzle => Screen.Puzzle!;

    public Belt Belt => Screen.Belt!;

    /// <summary>Registers the scenes a visit needs: gameplay, the least result screen and a gallery that finishes at once.</summary>
    public static void RegisterScenes()
    {
        GameplayScene.Register();
        SceneRegistry.Register(Tesselune.Puzzle.Screens.Scenes.Gallery, () => new SceneObject("Gallery").AddComponent<GalleryProbe>());
    }

    /// <summary>An artwork of count right triangles side by side.</summary>
    public static ArtworkData Artwork(int count, string name = ARTWORK, bool hardMode = false)
    {
        var mesh = PuzzleFixture.Strip(count, 100f, 100f);
        mesh.name = name;
        return new ArtworkData { Mesh = mesh, HardMode = hardMode };
    }

    /// <summary>Loads the scene with the data and lets the pieces glide into their slots.</summary>
    public static GameplayFixture Open(Gameplay.Data data, int frames = 240)
    {
        SceneManager.Instance!.LoadScene(new SelfAnimatibleInTransition(Tesselune.Puzzle.Screens.Scenes.Gameplay, data, null));
        EngineLoop.RunFrames(frames);
        var gameplay = EngineObject.FindObjectsOfType<Gameplay>(true).Single();
        return new GameplayFixture(gameplay, data);
    }

    /// <summary>The screen's design units of a world point.</summary>
    public Vector3 Design(Vector3 world) => Screen.transform.InverseTransformPoint(world);

    public Vector2 Pixels(Vector3 design)
    {
        var world = Screen.transform.TransformPoint(design);
        var p = Tesselune.Shell.Game.Instance!.WorldCamera!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Where a piece takes a touch: the middle of its touch area.</summary>
    public Vector3 Grip(Polygon piece) => Design(piece.transform.TransformPoint(piece.Collider!.offset));

    /// <summary>The design point of a piece's place.</summary>
    public Vector3 Place(int number)
    {
        var world = Puzzle.GetWorldIncenter(number);
        return Design(new Vector3(world.x, world.y, 0f));
    }

    /// <summary>
    /// Presses the piece with a finger and moves it past the drag threshold, so it is lifted; gives the design
    /// point under the finger.
    /// </summary>
    public Vector3 Pick(Polygon piece, int finger = 0)
    {
        var grip = Grip(piece);
        InputFeed.Begin(finger, Pixels(grip));
        EngineLoop.RunFrames(1);
        var lifted = grip + new Vector3(30f, 0f, 0f);
        InputFeed.Move(finger, Pixels(lifted));
        EngineLoop.RunFrames(1);
        return lifted;
    }

    /// <summary>Moves the held piece so that it ends offset from the place of its number, then keeps the finger there.</summary>
    public Vector3 MoveHeldTo(Polygon piece, Vector3 fingerNow, Vector3 offsetFromPlace, int finger = 0)
    {
        var target = Place(piece.Idx) + offsetFromPlace;
        var piecePosition = Design(piece.transform.position);
        var finger2 = fingerNow + new Vector3(target.x - piecePosition.x, target.y - piecePosition.y, 0f);
        InputFeed.Move(finger, Pixels(finger2));
        EngineLoop.RunFrames(1);
        return finger2;
    }

    public void Release(Vector3 at, int finger = 0)
    {
        InputFeed.End(finger, Pixels(at));
        EngineLoop.RunFrames(1);
    }

    /// <summary>Drags a piece from the belt onto its place and lets go.</summary>
    public void Place(Polygon piece)
    {
        var at = Pick(piece);
        at = MoveHeldTo(piece, at, Vector3.zero);
        Release(at);
    }

    /// <summary>The profile's switches a visit changes; the profile outlives a test, so each test puts them back.</summary>
    public static System.Action KeepProfile()
    {
        var player = Player.Instance;
        var (tutorial, taptic, hints, light, finished) = (player.TutorialIsShown, player.TapticEnabled, player.HintsEnabled, player.LightMode, player.FinishedCount);
        return () =>
        {
            var p = Player.Instance;
            (p.TutorialIsShown, p.TapticEnabled, p.HintsEnabled, p.FinishedCount) = (tutorial, taptic, hints, finished);
            if (p.LightMode != light)
            {
                p.LightMode = light;
            }
        };
    }

    /// <summary>A gallery that shows at once.</summary>
    public sealed class GalleryProbe : SceneScreen
    {
    }
}
