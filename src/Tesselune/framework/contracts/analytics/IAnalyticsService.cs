/*
 * Combines start-up with the untargeted send operations, so IAnalyticsProcessor can hold different
 * back ends in one array.
 */
using Tesselune.Framework.Initialization;

namespace Modules.Analytics;

/// <summary>One analytics back end.</summary>
public interface IAnalyticsService : IInitializable, IEventLogger, IConversionEventLogger, IImpressionEventLogger, IUserPropertySetter
{
    bool IsAsyncWorkAvailable { get; }

    void SetDeviceId(string userId);
}
