namespace Modules.Advertising;

/// <summary>A module that needs its own start once its service has started.</summary>
public interface IAdsInitializer
{
    void Initialize();
}
