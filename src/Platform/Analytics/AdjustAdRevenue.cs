/*
 * Carries one ad's revenue to AdjustSdk.trackAdRevenue, which copies its fields into a journal
 * event; text left unset is written as an empty string.
 */
namespace Tesselune.Platform.Analytics;

/// <summary>One ad's revenue as the Adjust SDK takes it.</summary>
public sealed class AdjustAdRevenue
{
    public AdjustAdRevenue(string source)
    {
        Source = source;
    }

    public string Source { get; }

    public double Revenue { get; private set; }

    public string Currency { get; private set; } = string.Empty;

    public string AdRevenueNetwork { get; set; } = string.Empty;

    public string AdRevenueUnit { get; set; } = string.Empty;

    public string AdRevenuePlacement { get; set; } = string.Empty;

    /// <summary>
    /// Amount and currency change only together, so neither is left paired with an older partner.
    /// </summary>
    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }
}
