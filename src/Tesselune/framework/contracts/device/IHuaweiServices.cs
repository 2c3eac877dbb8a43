/*
 * Adds an advertising identifier lookup, which may yield null, to an initializable service.
 */
using Modules.General.InitializationQueue;

namespace Modules.General;

/// <summary>The Huawei store's services.</summary>
public interface IHuaweiServices : IInitializableService
{
    string? GetAdvertisingIdentifier();
}
