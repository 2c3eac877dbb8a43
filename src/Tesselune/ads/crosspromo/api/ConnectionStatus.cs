/*
 * Lists the connection stages; BaseApiClient starts at Disconnected, the zero value.
 */
namespace CrossPromo.ApiClient;

public enum ConnectionStatus
{
    Disconnected = 0,
    Connecting = 1,
    Connected = 2,
    Disconnecting = 3,
}
