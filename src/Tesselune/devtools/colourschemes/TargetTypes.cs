/*
 * Decides a target's parameter names and what takes its colours.
 */
namespace UaMenu.ColorSchemeEditor;

public enum TargetTypes
{
    MaterialSet = 0,
    LineRenderer = 1,
    TrailRenderer = 2,
    SpriteRenderer = 3,
    UiGraphic = 4,
}
