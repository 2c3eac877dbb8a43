namespace Modules.Analytics;

/// <summary>The analytics operations the game uses, to all back ends or chosen ones.</summary>
public interface IAnalyticsManager : IEventLogger, ITypedEventLogger, IMultipleTypedEventLogger, IConversionEventLogger, ITypedConversionEventLogger, IImpressionEventLogger, ITypedImpressionEventLogger, IUserPropertySetter, ITypedUserPropertySetter, IMultipleTypedUserPropertySetter
{
}
