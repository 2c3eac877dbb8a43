using System;

namespace UaMenu.V2;

/// <summary>The A/B test binding: group, test address and reset; each change takes effect at the next start.</summary>
public class AbTestModel : UnstoredWidgetModel
{
    public Action? onGroupChanged;
    public Action? onReset;
}
