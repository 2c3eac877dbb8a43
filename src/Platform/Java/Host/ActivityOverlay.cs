/*
 * Popup and toast requests are queued from whatever thread makes them, and Update runs them in
 * order, building or destroying scene objects. Install creates the overlay and registers it as
 * ActivityWindow.Presenter, through which requests arrive. ActivityWindow keeps the stack of open
 * popups while _shown keeps the drawn ones, so for a while a popup can be in one and not the
 * other. Update gives input only to the popup that tops the stack and is also drawn. Pressing or
 * cancelling it closes it in ActivityWindow, which comes back here as a queued HidePopup.
 */
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Text;
using Tesselune.Engine;

namespace Tesselune.Platform.Java.Host;

/// <summary>
/// Draws the activity's popups and toasts over the game with the engine's meshes and labels, and presses a
/// popup button on a click inside it (Escape cancels a cancelable popup).
/// </summary>
public sealed class ActivityOverlay : Behaviour, IActivityPresenter
{
    /// <summary>
    /// Popups start here and step by ten, while a toast draws at 1100 and 1101, so it covers a
    /// popup built with fewer than ten others on screen.
    /// </summary>
    private const int SortingOrder = 1000;
    private const float PanelWidth = 6.2f;
    private const float ButtonHeight = 0.8f;
    private const float ToastSeconds = 2.5f;
    /// <summary>
    /// Counted in characters, not measured width, so it has to be retuned together with PanelWidth
    /// and the label font sizes.
    /// </summary>
    private const int WrapColumns = 30;

    /// <summary>
    /// First in, first out: a popup's Build runs before the Remove that was requested after it.
    /// </summary>
    private readonly ConcurrentQueue<System.Action> _pending = new ConcurrentQueue<System.Action>();
    /// <summary>
    /// Touched only by code that Update runs, so it needs no lock.
    /// </summary>
    private readonly Dictionary<ActivityPopup, Shown> _shown = new Dictionary<ActivityPopup, Shown>();
    private Font? _font;
    private Material? _material;
    private SceneObject? _toast;
    /// <summary>
    /// Measured in unscaled time, so a toast still expires while the game's time scale is zero.
    /// </summary>
    private float _toastUntil;

    /// <summary>Makes the overlay and lets the activity show its popups through it.</summary>
    public static ActivityOverlay Install(Font font, Material material)
    {
        var host = new SceneObject("ActivityOverlay");
        DontDestroyOnLoad(host);
        var overlay = host.AddComponent<ActivityOverlay>();
        overlay._font = font;
        overlay._material = material;
        // Registered last, so no request can arrive before the font and material are set.
        ActivityWindow.Presenter = overlay;
        return overlay;
    }

    // The activity may be asked from any thread; scene objects are made on the main thread.
    public void ShowPopup(ActivityPopup popup) => _pending.Enqueue(() => Build(popup));

    public void HidePopup(ActivityPopup popup) => _pending.Enqueue(() => Remove(popup));

    public void ShowToast(string text) => _pending.Enqueue(() => BuildToast(text));

    protected override void Update()
    {
        // Drained before input is read, so a popup hidden since the last frame can't take this
        // frame's click.
        while (_pending.TryDequeue(out var action))
        {
            action();
        }

        if (_toast != null && Time.unscaledTime > _toastUntil)
        {
            Destroy(_toast);
            _toast = null;
        }

        var top = ActivityWindow.Current;
        // A popup can top the stack while its Build is still queued; until it is drawn it takes no
        // input and Escape is left free.
        if (top == null || !_shown.TryGetValue(top, out var shown))
        {
            Input.ReleaseKey(KeyCode.Escape, this);
            return;
        }

        // The back key belongs to the popup on top while it shows: the press that cancels it reaches nothing else.
        Input.ClaimKey(KeyCode.Escape, this);
        if (Input.GetKeyDown(KeyCode.Escape, this))
        {
            // A popup that isn't cancelable ignores this and stays open; the frame's touches are
            // skipped either way.
            top.Cancel();
            return;
        }

        var camera = Camera.main;
        if (camera == null)
        {
            return;
        }

        // Touches also catch a click shorter than a frame.
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase != TouchPhase.Began)
            {
                continue;
            }

            // The third value is the distance from the camera to the plane z = 0 where popups
            // stand: a camera at z = -10 gives 10.
            var point = camera.ScreenToWorldPoint(new Vector3(touch.position.x, touch.position.y, -camera.transform.position.z));
            foreach (var (index, area) in shown.Buttons)
            {
                if (area.Contains(new Vector2(point.x, point.y)))
                {
                    // Return at once: the popup is now closed, but its areas stay in _shown until
                    // the queued HidePopup runs.
                    top.Press(index);
                    return;
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        Input.ReleaseKey(KeyCode.Escape, this);
        // Clear the presenter only if it is still this overlay, so that destroying an old one
        // doesn't unhook its replacement.
        if (ReferenceEquals(ActivityWindow.Presenter, this))
        {
            ActivityWindow.Presenter = null;
        }
    }

    private void Build(ActivityPopup popup)
    {
        // The popup may have been closed while this request waited in the queue, and a second
        // request for a drawn one would overwrite its entry and lose its objects.
        if (popup.IsClosed || _shown.ContainsKey(popup))
        {
            return;
        }

        var center = Center();
        var root = new SceneObject("Popup " + popup.Title);
        root.transform.position = new Vector3(center.x, center.y, 0f);
        // With one popup already drawn this is 1010, and the new popup's layers take 1010 to 1013,
        // above the first one's 1000 to 1003.
        var order = SortingOrder + 10 * _shown.Count;
        Quad(root, "Dim", new Rect(-20f, -20f, 40f, 40f), new Color32(0, 0, 0, 150), order);

        var message = Wrap(popup.Message);
        var lines = message.Split('\n').Length;
        // A two-line message gives 2.4 + 0.9 + 0.8 = 4.1, so the panel runs from -2.05 to 2.05
        // around the centre.
        var height = 2.4f + 0.45f * lines + ButtonHeight;
        Quad(root, "Panel", new Rect(-PanelWidth / 2f, -height / 2f, PanelWidth, height), new Color32(246, 246, 250, 255), order + 1);
        Label(root, popup.Title, 46, new Vector2(0f, height / 2f - 0.6f), new Color(0.1f, 0.1f, 0.15f, 1f), order + 2);
        // The label is anchored at its middle, so each extra line moves the centre down 0.22 to
        // keep the first line below the title; three lines move it 0.44.
        Label(root, message, 34, new Vector2(0f, height / 2f - 1.3f - 0.22f * (lines - 1)), new Color(0.25f, 0.25f, 0.3f, 1f), order + 2);

        // Neutral on the left, then negative, then positive, as the platform lays them out.
        var buttons = new List<(int Index, Rect Area)>();
        var places = new[] { ActivityPopup.NEUTRAL, ActivityPopup.NEGATIVE, ActivityPopup.POSITIVE };
        var count = 0;
        foreach (var index in places)
        {
            count += popup.HasButton(index) ? 1 : 0;
        }

        // The buttons share what is left after a 0.4 gap at both ends and between neighbours: one
        // gets 5.4, two get 2.5 each, three about 1.53.
        var width = count == 0 ? 0f : (PanelWidth - 0.4f * (count + 1)) / count;
        var x = -PanelWidth / 2f + 0.4f;
        var y = -height / 2f + 0.3f;
        foreach (var index in places)
        {
            if (!popup.HasButton(index))
            {
                continue;
            }

            var area = new Rect(x, y, width, ButtonHeight);
            var accent = index == ActivityPopup.POSITIVE ? new Color32(40, 120, 220, 255) : new Color32(205, 208, 218, 255);
            Quad(root, "Button " + index, area, accent, order + 2);
            var bold = index == ActivityPopup.POSITIVE && popup.IsBoldAcceptButton;
            var textColor = index == ActivityPopup.POSITIVE ? Color.white : new Color(0.1f, 0.1f, 0.15f, 1f);
            Label(root, popup.Labels[index]!, bold ? 38 : 34, new Vector2(x + width / 2f, y + ButtonHeight / 2f), textColor, order + 3);
            // The quad is placed relative to the root, but clicks are compared in world space, so
            // the centre is added here.
            buttons.Add((index, new Rect(center.x + area.x, center.y + area.y, area.width, area.height)));
            x += width + 0.4f;
        }

        _shown[popup] = new Shown(root, buttons);
    }

    private void Remove(ActivityPopup popup)
    {
        // A popup that was never built has no entry, and nothing happens.
        if (_shown.Remove(popup, out var shown))
        {
            Destroy(shown.Root);
        }
    }

    private void BuildToast(string text)
    {
        // Only one toast shows at a time; a new one replaces it and restarts the time.
        if (_toast != null)
        {
            Destroy(_toast);
        }

        var center = Center();
        _toast = new SceneObject("Toast");
        _toast.transform.position = new Vector3(center.x, center.y - 4.8f, 0f);
        var wrapped = Wrap(text);
        var lines = wrapped.Split('\n').Length;
        // The box grows evenly around the text's centre: two lines give a bottom of -0.8 and a
        // height of 1.6.
        Quad(_toast, "Back", new Rect(-PanelWidth / 2f, -0.3f * lines - 0.2f, PanelWidth, 0.6f * lines + 0.4f), new Color32(40, 40, 48, 230), SortingOrder + 100);
        Label(_toast, wrapped, 32, Vector2.zero, Color.white, SortingOrder + 101);
        _toastUntil = Time.unscaledTime + ToastSeconds;
    }

    private static Vector2 Center()
    {
        var camera = Camera.main;
        // Without a main camera things are centred on the world origin.
        return camera == null ? Vector2.zero : new Vector2(camera.transform.position.x, camera.transform.position.y);
    }

    /// <summary>
    /// Builds a rectangle in the parent's local space; the colour goes into the vertices, so one
    /// shared material serves differently coloured quads.
    /// </summary>
    private void Quad(SceneObject parent, string name, Rect area, Color32 color, int order)
    {
        var quad = new SceneObject(name);
        quad.transform.SetParent(parent.transform, false);
        var mesh = new Mesh { name = name };
        mesh.SetVertices(new List<Vector3>
        {
            new Vector3(area.xMin, area.yMin, 0f), new Vector3(area.xMax, area.yMin, 0f),
            new Vector3(area.xMax, area.yMax, 0f), new Vector3(area.xMin, area.yMax, 0f),
        });
        mesh.SetColors(new List<Color32> { color, color, color, color });
        mesh.SetTriangles(new List<int> { 0, 1, 2, 0, 2, 3 }, 0);
        quad.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = _material;
        renderer.sortingOrder = order;
    }

    private void Label(SceneObject parent, string text, int size, Vector2 position, Color color, int order)
    {
        var label = new SceneObject("Label");
        label.transform.SetParent(parent.transform, false);
        label.transform.localPosition = new Vector3(position.x, position.y, 0f);
        label.AddComponent<MeshFilter>();
        label.AddComponent<MeshRenderer>().sortingOrder = order;
        var textMesh = label.AddComponent<TextMesh>();
        textMesh.font = _font;
        textMesh.fontSize = size;
        textMesh.characterSize = 0.01f;
        textMesh.color = color;
        textMesh.anchor = TextAnchor.MiddleCenter;
        textMesh.text = text;
    }

    /// <summary>
    /// Breaks greedily at spaces: after 20 columns a 12-letter word would reach 33, over 30, so it
    /// starts a new line. A word longer than the limit is not split and gets a line to itself.
    /// </summary>
    private static string Wrap(string text)
    {
        var result = new StringBuilder();
        var column = 0;
        foreach (var word in text.Split(' '))
        {
            if (column > 0 && column + 1 + word.Length > WrapColumns)
            {
                result.Append('\n');
                column = 0;
            }
            else if (column > 0)
            {
                result.Append(' ');
                column++;
            }

            result.Append(word);
            column += word.Length;
        }

        return result.ToString();
    }

    /// <summary>A popup on screen: its objects and its buttons' world areas.</summary>
    private sealed record Shown(SceneObject Root, List<(int Index, Rect Area)> Buttons);
}
