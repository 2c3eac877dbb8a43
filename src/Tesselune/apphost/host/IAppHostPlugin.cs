using System.Threading.Tasks;

namespace Modules.Strata;

/// <summary>A part of the host set up by the builder, then configured and run layer by layer.</summary>
public interface IAppHostPlugin
{
    AppHostLayer Layer { get; }

    void Setup(IAppHostBuilder builder);

    Task ConfigureAsync(IAppHost host);

    Task RunAsync(IAppHost host);
}
