using Modules.AbTest;

namespace Modules.General.InAppUpdate;

/// <summary>Whether the soft update prompt is on and which version forces an update.</summary>
public class InAppUpdateAbTestData : IAbTestData
{
    public bool IsSoftUpdateEnabled { get; set; }

    public string? ForcedUpdateVersion { get; set; }
}
