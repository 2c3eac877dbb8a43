using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Result;

/// <summary>A strip that slides in from the left, rests 1.5 s in the middle with its text and slides out to the right.</summary>
public class PopupMessage : Behaviour
{
    public TextLabel? Label;

    private float _path;

    public float Path => _path;

    public static PopupMessage Create(string message, Transform parent)
    {
        ResultTemplates.Register();
        var node = Instantiate(Resources.Load<SceneObject>(Screens.Templates.PopupMessage)!, parent, false);
        var popup = node.GetComponent<PopupMessage>()!;
        popup._path = 1.5f * Background.Width;
        node.transform.localPosition = new Vector3(-popup._path, 0f, -1f);
        if (popup.Label != null)
        {
            popup.Label.Text = message;
        }

        return popup;
    }

    protected override void Start()
    {
        transform.RunTween(new Sequence(
            new EaseSinOut(new PositionTo(0f, 0f, -1f, 0.5f)),
            new Delay(1.5f),
            new EaseSinIn(new PositionTo(_path, 0f, -1f, 0.5f)),
            new InvokeAction(() => Destroy(sceneObject))));
    }
}
