using Tesselune.Framework.Initialization;

namespace Modules.Analytics;

/// <summary>Dispatches analytics to the back ends it was started with.</summary>
public interface IAnalyticsProcessor : IInitializationResultNotifier, IEventLogger, ITypedEventLogger, IConversionEventLogger, ITypedConversionEventLogger, IImpressionEventLogger, ITypedImpressionEventLogger, IUserPropertySetter, ITypedUserPropertySetter
{
    void Initialize(IAnalyticsService[] analyticsServices);

    T? GetService<T>();
}
