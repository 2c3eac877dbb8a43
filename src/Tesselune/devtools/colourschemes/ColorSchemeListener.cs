/*
 * Connects a scene object to a scheme target by two ids. Start subscribes to the manager's static
 * events and colours the object once; after that each event is filtered by id and leads back to
 * ApplyColorScheme, which picks the component by the target's type. OnDestroy takes the handlers
 * off again.
 */
using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell.Text;

namespace UaMenu.ColorSchemeEditor;

/// <summary>Recolours its object's renderer or graphic from one target of one scheme, and follows that scheme's changes.</summary>
public class ColorSchemeListener : Behaviour
{
    public string colorSchemeId = string.Empty;
    public string schemeTargetId = string.Empty;
    /// <summary>
    /// Set once Start has run, so that an object destroyed before that does not unsubscribe.
    /// </summary>
    [NonSerialized]
    private bool subscribed;

    public void ApplyColorScheme(ColorScheme? colorScheme)
    {
        // Start passes null and has the scheme looked up by id; the event handlers pass the scheme
        // they were given.
        colorScheme ??= ColorSchemeManager.GetScheme(colorSchemeId);
        var target = colorScheme?.GetTarget(schemeTargetId);
        if (colorScheme is null || target is null)
        {
            return;
        }

        // The names asked for below are those Target lists for each type, so an id is found for
        // them.
        Color Of(string name) => colorScheme.GetColor(target.GetColorId(name)!);

        // A missing component matches no case and nothing is coloured. Material sets have no case
        // either, as the manager colours their materials itself.
        switch (target.type)
        {
            case TargetTypes.LineRenderer when GetComponent<LineRenderer>() is { } line:
                line.startColor = Of("startColor");
                line.endColor = Of("endColor");
                break;
            case TargetTypes.TrailRenderer when GetComponent<TrailRenderer>() is { } trail:
                trail.startColor = Of("startColor");
                trail.endColor = Of("endColor");
                break;
            case TargetTypes.SpriteRenderer when GetComponent<SpriteRenderer>() is { } sprite:
                sprite.color = Of("color");
                break;
            case TargetTypes.UiGraphic when GetComponent<Graphic>() is { } graphic:
                graphic.color = Of("color");
                break;
            // Reached only when the object has no Graphic, since the case above is tried first.
            case TargetTypes.UiGraphic when GetComponent<TextLabel>() is { } text:
                text.Color = Of("color");
                break;
        }
    }

    public void ColorSchemeManager_OnColorChanged(ColorScheme scheme, string targetId)
    {
        if (scheme.id == colorSchemeId && targetId == schemeTargetId)
        {
            ApplyColorScheme(scheme);
        }
    }

    public void ColorSchemeManager_OnPresetChanged(ColorScheme scheme)
    {
        if (scheme.id == colorSchemeId)
        {
            ApplyColorScheme(scheme);
        }
    }

    protected override void Start()
    {
        ColorSchemeManager.OnColorChanged += ColorSchemeManager_OnColorChanged;
        ColorSchemeManager.OnPresetChanged += ColorSchemeManager_OnPresetChanged;
        subscribed = true;
        // Events report only later changes, so the present colours are applied here.
        ApplyColorScheme(null);
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            // The static events would otherwise keep this object referenced and go on calling it
            // after its end.
            ColorSchemeManager.OnColorChanged -= ColorSchemeManager_OnColorChanged;
            ColorSchemeManager.OnPresetChanged -= ColorSchemeManager_OnPresetChanged;
        }
    }
}
