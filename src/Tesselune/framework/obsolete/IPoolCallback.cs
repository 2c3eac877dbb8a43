namespace Modules.General.Obsolete;

/// <summary>A component of a pooled copy that hears when the copy is handed out and taken back.</summary>
public interface IPoolCallback
{
    /// <summary>On the copy and its descendants, when handed out.</summary>
    void OnCreateFromPool();

    /// <summary>On the copy and its descendants, when taken back.</summary>
    void OnReturnToPool();

    /// <summary>On the copy itself, when handed out.</summary>
    void OnPop();

    /// <summary>On the copy itself, when taken back.</summary>
    void OnPush();
}
