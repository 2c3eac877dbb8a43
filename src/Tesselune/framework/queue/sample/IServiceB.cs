namespace Modules.General.InitializationQueue.Sample;

/// <summary>Contract of the sample service B.</summary>
public interface IServiceB
{
    void Test();
}
