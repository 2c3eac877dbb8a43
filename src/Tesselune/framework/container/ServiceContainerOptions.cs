namespace Tesselune.Framework.Container;

/// <summary>Settings of a container, fixed when it is created.</summary>
public class ServiceContainerOptions
{
    public static ServiceContainerOptions Default { get; } = new ServiceContainerOptions();

    public ServiceContainerMode Mode { get; set; } = ServiceContainerMode.RuntimeMultiThread;

    public bool CaptureDisposableTransientServices { get; set; }

    public bool AllowToInjectDefaults { get; set; }
}
