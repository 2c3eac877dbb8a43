namespace Modules.General.InitializationQueue.Sample;

/// <summary>Contract of the sample service A.</summary>
public interface IServiceA
{
    void Test();
}
