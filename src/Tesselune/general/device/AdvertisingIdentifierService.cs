using System;
using System.Threading.Tasks;
using Modules.General.Android;
using Modules.General.InitializationQueue;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.Platform.Device;

namespace Modules.General.Utilities;

/// <summary>The advertising id: the platform's answer, else a store-specific source, else the all-zero id.</summary>
[InitQueueService(-20000, typeof(IAdvertisingIdentifier))]
public class AdvertisingIdentifierService : IAdvertisingIdentifier, IInitializableService
{
    public const string DefaultAdvertisingId = "00000000-0000-0000-0000-000000000000";
    public const string GetAmazonAdvertisingIdMethodName = "UtilitiesGetAmazonAdvertisingId";

    private string advertisingIdentifier = string.Empty;

    public static void Initialize()
    {
    }

    public virtual void GetAdvertisingIdentifier(Action<string>? callback, bool shouldResetCachedId = false)
    {
        if (shouldResetCachedId)
        {
            advertisingIdentifier = string.Empty;
        }

        if (!string.IsNullOrEmpty(advertisingIdentifier))
        {
            callback?.Invoke(advertisingIdentifier);
            return;
        }

        void Answer(string id)
        {
            advertisingIdentifier = id;
            callback?.Invoke(advertisingIdentifier);
        }

        var taken = AdvertisingIdRequest.Request((id, trackingEnabled, error) => MainThread.Post(this, () => Answer(id)));
        if (taken)
        {
            return;
        }

        Answer(PlatformInfo.AndroidTarget switch
        {
            AndroidTarget.Amazon => QzAndroidJavaSingletone<Utilities>.CallStatic<string>(GetAmazonAdvertisingIdMethodName, Array.Empty<object?>()),
            AndroidTarget.Huawei => Services.GetService<IHuaweiServices>()?.GetAdvertisingIdentifier() ?? DefaultAdvertisingId,
            _ => DefaultAdvertisingId,
        });
    }

    public virtual async Task<string> GetAdvertisingIdentifierAsync(int delay = 250, bool shouldResetCachedId = false)
    {
        var received = false;
        GetAdvertisingIdentifier(_ => received = true, shouldResetCachedId);
        while (!received)
        {
            await Task.Delay(delay).ConfigureAwait(false);
        }

        return advertisingIdentifier;
    }

    public virtual void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        GetAdvertisingIdentifier(null);
        onCompleteCallback?.Invoke();
    }
}
