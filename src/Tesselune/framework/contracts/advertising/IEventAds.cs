/*
 * Pairs each ad event with a method that raises it, so back-end code can signal an event it could
 * not raise from outside the declaring class. The raisers take neither service nor ad kind; the
 * implementer must supply both as the first two event arguments.
 */
using System;

namespace Modules.Advertising;

/// <summary>The events of one ad kind of one back end, with their raisers.</summary>
public interface IEventAds
{
    event Action<IAdvertisingService, AdModule, string, string, float> OnImpressionDataReceive;

    event Action<IAdvertisingService, AdModule, string> OnAdRequested;

    /// <summary>
    /// The delay comes before the result here, while OnAdShow has the result first; handlers for
    /// the two are not interchangeable.
    /// </summary>
    event Action<IAdvertisingService, AdModule, int, AdActionResultType, string, string, string> OnAdRespond;

    event Action<IAdvertisingService, AdModule, AdActionResultType, int, string, string> OnAdShow;

    event Action<IAdvertisingService, AdModule, AdActionResultType, string, string> OnAdHide;

    event Action<IAdvertisingService, AdModule, string> OnAdClick;

    event Action<IAdvertisingService, AdModule, int, string> OnAdExpire;

    void Invoke_OnImpressionDataReceive(string impressionJsonData, string adIdentifier, float revenue);

    void Invoke_OnAdRequested(string adIdentifier);

    void Invoke_OnAdRespond(int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier, string networkName);

    void Invoke_OnAdShow(AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier);

    void Invoke_OnAdHide(AdActionResultType responseResultType, string errorDescription, string adIdentifier);

    void Invoke_OnAdClick(string adIdentifier);

    void Invoke_OnAdExpire(int delay, string adIdentifier);
}
