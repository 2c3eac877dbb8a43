using System.Threading;
using System.Threading.Tasks;
using Modules.AbTest;

namespace AbTest;

/// <summary>Gets the manifest for one run: downloads it, merges it into the stored one and keeps the stored forms up to date.</summary>
public interface IApiClient
{
    /// <summary>The group of the manifest that the last request returned.</summary>
    string? LocalManifestGroup { get; }

    /// <summary>Never null when it completes normally.</summary>
    Task<IAbTestManifest> RequestAbTestManifestAsync(IAbTestServiceData serviceData, CancellationToken cancellationToken);
}
