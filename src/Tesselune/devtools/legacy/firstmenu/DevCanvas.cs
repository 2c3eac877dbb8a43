/*
 * Keeps one live overlay and switches it between the floating button and the menu window. Instance
 * makes the overlay from the registered template, Awake connects the button, the close event and
 * the opacity event, and Build turns a content's descriptions into rows of the window. Each way of
 * opening or closing ends in ChangeDevMenuVisibility, which also tells the contents. The template
 * and the instance are static and are forgotten on an engine reset.
 */
using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace DevMenu;

/// <summary>
/// The first menu's overlay: a floating button and the menu window, one shown at a time. The menu also opens when
/// exactly four fingers lift together.
/// </summary>
public class DevCanvas : Behaviour
{
    public const string TEMPLATE = "DevCanvas";

    private const int OPENING_TOUCHES = 4;

    private static SceneObject? template;
    private static DevCanvas? instance;

    public DraggableButton? buttonDevMenu;
    public DevMenu? devMenu;
    public SceneObject? eventSystemTemplate;

    /// <summary>
    /// Set once Awake has subscribed to the static opacity event, so OnDestroy removes the handler
    /// only if it was added.
    /// </summary>
    [NonSerialized]
    private bool subscribed;

    static DevCanvas()
    {
        // Without this, the static fields would carry objects and handlers from before the reset
        // into the next run.
        EngineLoop.Resetting += static () =>
        {
            template = null;
            instance = null;
            OnDevContentEnable = null;
        };
    }

    public static event Action<bool>? OnDevContentEnable;

    /// <summary>The live overlay, made from its template when there is none; a failed load is tried again next time.</summary>
    public static DevCanvas Instance
    {
        get
        {
            // The static field still holds its reference after the scene object is destroyed, so a
            // null test alone would hand out a dead overlay.
            if (instance is not null && instance.IsAlive)
            {
                return instance;
            }

            // Must come before the load, which finds the template by the name registered here.
            DevCanvasTemplate.EnsureRegistered();
            template ??= Resources.Load<SceneObject>(TEMPLATE)
                ?? throw new InvalidOperationException($"The first developer menu's template '{TEMPLATE}' is missing.");
            var node = Instantiate(template);
            node.SetActive(true);
            instance = node.GetComponent<DevCanvas>()
                ?? throw new InvalidOperationException($"The template '{TEMPLATE}' carries no overlay.");
            return instance;
        }
    }

    public DevMenu? DevMenu => devMenu;

    /// <summary>
    /// The window's own active flag is the only record of the state, so there is no second flag to
    /// keep in step.
    /// </summary>
    public bool IsMenuShown => devMenu is not null && devMenu.sceneObject.activeSelf;

    public void ChangeDevMenuVisibility(bool isVisible)
    {
        devMenu?.sceneObject.SetActive(isVisible);
        buttonDevMenu?.sceneObject.SetActive(!isVisible);
        // Raised after both objects are switched, so a handler that reads IsMenuShown sees the new
        // state.
        OnDevContentEnable?.Invoke(isVisible);
    }

    public void ShowDevMenuIfHidden()
    {
        // Skips the call when the window is already open, so listeners do not hear a second true.
        if (!IsMenuShown)
        {
            ChangeDevMenuVisibility(true);
        }
    }

    /// <summary>One view per description, in list order; a description of no known kind stops the build.</summary>
    internal void Build(BaseDevContent content)
    {
        if (devMenu is null)
        {
            return;
        }

        // Rows are appended, not replaced: building the same content twice gives two sets, and
        // each description then points to its newer row.
        foreach (var widget in content.Widgets)
        {
            // Cases are tried from the top and the first matching type wins, so a case for a
            // derived description must stand above the case for its base.
            switch (widget)
            {
                case ButtonWidget button:
                    devMenu.AddButton(button);
                    break;
                case ColorWidget color:
                    devMenu.AddColor(color);
                    break;
                case InputWidget input:
                    devMenu.AddInputField(input);
                    break;
                case SwitchWidget choice:
                    devMenu.AddSwitcher(choice);
                    break;
                case TumblerWidget tumbler:
                    devMenu.AddTumbler(tumbler);
                    break;
                case SeparatorWidget separator:
                    devMenu.AddSeparator(separator);
                    break;
                case SliderWidget slider:
                    devMenu.AddSlider(slider);
                    break;
                case StaticCameraPresetWidget presets:
                    devMenu.AddCameraPreset(presets);
                    break;
                case ColorSchemeWidget schemes:
                    devMenu.AddColorScheme(schemes);
                    break;
                case DropdownWidget dropdown:
                    devMenu.AddDropdown(dropdown);
                    break;
                case RadioButtonsWidget radio:
                    devMenu.AddRadioButtons(radio);
                    break;
                default:
                    // A null entry matches no case and also ends up here. Rows made for the
                    // entries before it remain in the window.
                    throw new NotImplementedException($"The first developer menu has no view for '{widget?.GetType().Name ?? "an empty entry"}'.");
            }
        }
    }

    protected override void Awake()
    {
        if (buttonDevMenu is not null)
        {
            buttonDevMenu.OnClick += ShowDevMenuIfHidden;
        }

        if (devMenu is not null)
        {
            devMenu.OnClose += HideMenu;
        }

        // The event is static and would keep this overlay reachable after its end, which is why
        // OnDestroy unsubscribes.
        BaseDevContent.OnChangeMenuOpacity += SetOpacity;
        subscribed = true;
        // Without an event system clicks would reach no control, but an existing one is left to do
        // the work. The copy needs SetActive because its pattern is inactive.
        if (EventSystem.current is null && eventSystemTemplate is not null)
        {
            Instantiate(eventSystemTemplate, transform).SetActive(true);
        }
    }

    protected override void LateUpdate()
    {
        var touches = Input.touches;
        // Three or five touches do not count, only four in the same frame.
        if (touches.Length != OPENING_TOUCHES)
        {
            return;
        }

        foreach (var touch in touches)
        {
            // One finger still down or moving is enough to give up: four touches that all end in
            // this frame open the menu, three ended and one moved do not.
            if (touch.phase != TouchPhase.Ended)
            {
                return;
            }
        }

        ShowDevMenuIfHidden();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            BaseDevContent.OnChangeMenuOpacity -= SetOpacity;
        }
    }

    private void HideMenu() => ChangeDevMenuVisibility(false);

    private void SetOpacity(float value)
    {
        if (devMenu is not null)
        {
            devMenu.Opacity = value;
        }
    }
}
