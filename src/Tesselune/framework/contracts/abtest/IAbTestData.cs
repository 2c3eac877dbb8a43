namespace Modules.AbTest;

/// <summary>Marks a record of A/B test data.</summary>
public interface IAbTestData
{
}
