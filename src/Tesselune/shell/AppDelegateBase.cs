using Tesselune.Engine;

namespace Tesselune.Shell;

/// <summary>The application delegate on the core object; the game calls its hooks at launch, resume, pause and quit.</summary>
public class AppDelegateBase : Behaviour
{
    public virtual void OnLaunch()
    {
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnQuit()
    {
    }
}
