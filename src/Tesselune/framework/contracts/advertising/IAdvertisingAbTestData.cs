using Modules.AbTest;

namespace Modules.Advertising;

/// <summary>Marks A/B test data that the advertising manager receives.</summary>
public interface IAdvertisingAbTestData : IAbTestData
{
}
