/*
 * Tells callers how a show attempt ended; CrossPromoService itself answers NotSupported when no
 * source serves the ad type.
 */
namespace CrossPromo;

public enum AdImpressionStatus
{
    None = 0,
    NotAvailable = 1,
    NotSupported = 2,
    Busy = 3,
    Ok = 4,
}
