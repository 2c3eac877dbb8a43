namespace Modules.Strata;

/// <summary>Told of the application's launch, resume, pause and quit.</summary>
public interface IAppLifecycleHandler
{
    void OnAppLaunch();

    void OnAppResume();

    void OnAppPause();

    void OnAppQuit();
}
