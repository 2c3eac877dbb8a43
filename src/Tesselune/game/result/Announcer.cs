/*
 * Keeps one congratulation banner and replays it on demand. Create restarts the banner already on
 * show, or instantiates one from its template, which then plays from Start. Each play resets the
 * transform and runs two independent timelines, one for the banner's movement and scale and one
 * for the label's opacity, so their delays must be tuned together.
 */
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Result;

/// <summary>The congratulation banner: it flies in flat from the left, springs open, stays 5 s and flies out.</summary>
public class Announcer : Behaviour
{
    public const int TEXTS = 6;

    private static readonly Vector3 s_path = new(2160f, 0f, -2f);
    private static readonly Vector3 s_downScale = new(1f, 0.05f, 1f);
    private static Announcer? s_instance;

    public TextLabel? Label;

    /// <summary>The strip behind the text, in the theme's panel colour.</summary>
    public MeshColorSwitch? Strip;

    static Announcer()
    {
        EngineLoop.Resetting += () => s_instance = null;
    }

    /// <summary>The banner on show, if any.</summary>
    public static Announcer? Current => s_instance != null ? s_instance : null;

    /// <summary>Restarts the banner on show, or makes one under the parent.</summary>
    public static Announcer Create(Transform parent)
    {
        // When a banner is reused it stays under its existing parent, and the argument is ignored.
        if (Current is { } current)
        {
            current.Play();
            return current;
        }

        ResultTemplates.Register();
        var node = Instantiate(Resources.Load<SceneObject>(Templates.Announcer)!, parent, false);
        s_instance = node.GetComponent<Announcer>()!;
        return s_instance;
    }

    protected override void Start() => Play();

    protected override void OnDestroy()
    {
        // Only the registered banner clears the reference, so destroying another one leaves the
        // current one in place.
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }

    private void Play()
    {
        // Tweens from an earlier play must stop before the reset, or they would go on moving the
        // banner.
        transform.StopAllTweens();
        transform.localPosition = new Vector3(-s_path.x, 0f, s_path.z);
        transform.localScale = s_downScale;
        // Flies from x -2160 to 10, settles back to 0 while opening to 1.05 and then 1 in height,
        // and leaves to 2160: 6.45 seconds in all. Nothing destroys it, so it stays there for the
        // next play.
        transform.RunTween(new Sequence(
            new EaseSinIn(new PositionTo(10f, 0f, s_path.z, 0.5f)),
            new EaseSinIn(new Union(new PositionTo(0f, 0f, s_path.z, 0.15f), new ScaleTo(1f, 1.05f, 1f, 0.15f))),
            new EaseSinIn(new Union(new PositionTo(0f, 0f, s_path.z, 0.15f), new ScaleTo(1f, 1f, 1f, 0.15f))),
            new Delay(5f),
            new ScaleTo(s_downScale, 0.15f),
            new EaseSinOut(new PositionTo(s_path, 0.5f))));
        if (Strip != null)
        {
            Strip.Switch();
        }

        if (Label == null)
        {
            return;
        }

        var theme = Palette.ThemeColor;
        Label.Color = new Color(theme.r, theme.g, theme.b, 0f);
        Label.Text = LocaleDict.GetWord("Anoncers." + Help.Random.Next(0, TEXTS));
        Label.StopAllTweens();
        // Starts fading in at 1.5 s, after the banner has opened at 0.8 s, and starts fading out
        // at 6.15 s, during the flight out.
        Label.RunTween(new Sequence(new Delay(1.5f), new OpacityTo(1f, 0.15f), new Delay(4.5f), new OpacityTo(0f, 0.15f)));
    }
}
