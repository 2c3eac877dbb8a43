namespace Modules.Gpgs;

/// <summary>The Play Games settings: whether it is on, and the ids it signs in with.</summary>
public interface IGpgsSettings
{
    bool IsGpgsEnabled { get; }

    string AppId { get; }

    string WebClientId { get; }
}
