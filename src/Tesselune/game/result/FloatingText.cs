/*
 * Shows a gained amount as a short-lived rising label. Spawn instantiates the template and passes
 * it to Show, which places it and starts the tween; that tween ends by destroying the whole
 * object, so callers need not remove it.
 */
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tween;

namespace Tesselune.Puzzle.Result;

/// <summary>A "+N" that rises and fades in, stays a second, fades out and removes itself.</summary>
public class FloatingText : Behaviour
{
    public TextLabel? Label;

    public void Show(int count, Transform parent, Vector3 localPosition)
    {
        transform.SetParent(parent, false);
        transform.localPosition = localPosition;
        if (Label == null)
        {
            return;
        }

        Label.Text = "+" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The rise outlasts the fade-in, 1.2 s against 0.6 s, so with the pause and fade-out the
        // text lives 2.8 s.
        Label.RunTween(new Sequence(
            new EaseExponentialOut(new Union(new PositionBy(0f, 100f, 1.2f), new OpacityTo(1f, 0.6f))),
            new Delay(1f),
            new EaseExponentialOut(new OpacityTo(0f, 0.6f)),
            new InvokeAction(() => Destroy(sceneObject))));
    }

    /// <summary>Makes a floating text from its template and shows it.</summary>
    public static FloatingText Spawn(int count, Transform parent, Vector3 localPosition)
    {
        ResultTemplates.Register();
        var node = Instantiate(Resources.Load<SceneObject>(Screens.Templates.FloatingText)!, parent, false);
        var text = node.GetComponent<FloatingText>()!;
        text.Show(count, parent, localPosition);
        return text;
    }

    protected override void Awake()
    {
        if (Label != null)
        {
            // Keeps the label's hue and clears only its alpha, so the fade-in starts from nothing.
            var c = Label.Color;
            Label.Color = new Color(c.r, c.g, c.b, 0f);
        }
    }
}
