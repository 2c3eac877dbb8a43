using System;
using Tesselune.Engine;

namespace Modules.Strata;

/// <summary>Reports the engine's pause, resume and the application's end to its host.</summary>
public class CommonAppHostBehaviour : Behaviour
{
    [NonSerialized]
    public CommonAppHost? appHost;

    protected override void Update()
    {
        appHost?.ProcessUpdate();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            appHost?.ProcessAppPause();
        }
        else
        {
            appHost?.ProcessAppResume();
        }
    }

    protected override void OnDestroy()
    {
        appHost?.ProcessAppQuit();
    }
}
