/*
 * Describes an ad back end by its name, platform support and the event sources of its ad kinds.
 */
using System.Collections.Generic;
using Tesselune.Framework.Initialization;

namespace Modules.Advertising;

/// <summary>One ad network back end.</summary>
public interface IAdvertisingService : IInitializable
{
    bool IsSupportedByCurrentPlatform { get; }

    string ServiceName { get; }

    List<IEventAds> SupportedAdsModules { get; }
}
