namespace Modules.General.InitializationQueue.Sample;

/// <summary>Contract of the sample component service.</summary>
public interface IServiceC
{
    string ObjectName { get; }
}
