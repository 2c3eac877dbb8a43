/*
 * Writes version, build and branch into three labels when Init receives a BuildInfoModel; another
 * kind of model leaves the labels as they are.
 */
using Tesselune.Shell.Text;

namespace UaMenu.V2;

public class BuildInfoView : WidgetView
{
    public TextLabel? version;
    public TextLabel? build;
    public TextLabel? branch;

    public override void Init(WidgetModel model)
    {
        if (model is not BuildInfoModel info)
        {
            return;
        }

        Show(version, "Version = ", info.Version);
        Show(build, "Build = ", info.Build);
        Show(branch, "Branch = ", info.Branch);
    }

    /// <summary>
    /// A null value leaves the caption alone, as in "Branch = ".
    /// </summary>
    private static void Show(TextLabel? target, string caption, string? value)
    {
        if (target is not null)
        {
            target.Text = caption + (value ?? string.Empty);
        }
    }
}
