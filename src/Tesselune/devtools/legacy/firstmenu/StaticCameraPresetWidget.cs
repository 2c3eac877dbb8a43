/*
 * Describes a widget by its type alone, with no data to pass.
 */
namespace DevMenu;

public class StaticCameraPresetWidget : Widget
{
    public StaticCameraPresetWidget()
        : base(string.Empty)
    {
    }
}
