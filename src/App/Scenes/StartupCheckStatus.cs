/*
 * Shows start-up progress and a count of background events in a text label. The owner sets the
 * font before Start and the outcome later; Update polls these values, while the event handler only
 * raises the counter from its own thread and leaves the label alone.
 */
using System.Threading;
using Modules.General;
using Tesselune.Engine;

namespace Tesselune.App.Scenes;

/// <summary>Shows how far start-up got and how many times the application went to the background.</summary>
public sealed class StartupCheckStatus : Behaviour
{
    private TextMesh? _label;
    private int _backgroundEvents;
    private string _shown = string.Empty;

    public Font? Font { get; set; }

    public bool StartupComplete { get; set; }

    public string? Failure { get; set; }

    protected override void Start()
    {
        QzApplicationStateRegister.OnApplicationEnteredBackground += OnBackground;
        _label = sceneObject.AddComponent<TextMesh>();
        _label.font = Font;
        _label.fontSize = 40;
        _label.characterSize = 0.01f;
        _label.color = new Color(0.85f, 0.88f, 1f, 1f);
        _label.anchor = TextAnchor.MiddleCenter;
        transform.position = new Vector3(0f, 4.5f, 0f);
    }

    protected override void Update()
    {
        // A failure outranks completion, so it stays visible even if both are set.
        var state = Failure != null ? "Start-up stopped: " + Failure : StartupComplete ? "Start-up complete" : "Starting...";
        var text = state + "\nBackground events: " + Volatile.Read(ref _backgroundEvents);
        // The label is touched only when the text changes; the empty initial value makes the first
        // text count as a change.
        if (_label != null && text != _shown)
        {
            _shown = text;
            _label.text = text;
        }
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep this component alive and go on calling it.
        QzApplicationStateRegister.OnApplicationEnteredBackground -= OnBackground;
    }

    // Arrives on the Java thread when the window is minimised.
    private void OnBackground(bool enteredBackground)
    {
        if (enteredBackground)
        {
            Interlocked.Increment(ref _backgroundEvents);
        }
    }
}
