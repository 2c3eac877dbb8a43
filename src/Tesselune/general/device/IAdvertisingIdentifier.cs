using System;
using System.Threading.Tasks;

namespace Modules.General.Utilities;

/// <summary>Answers the advertising id of the device.</summary>
public interface IAdvertisingIdentifier
{
    void GetAdvertisingIdentifier(Action<string>? callback, bool shouldResetCachedId = false);

    Task<string> GetAdvertisingIdentifierAsync(int delay = 250, bool shouldResetCachedId = false);
}
