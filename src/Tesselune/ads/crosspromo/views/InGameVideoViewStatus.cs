/*
 * Names the stages of an in-game window, which its controller tests before acting.
 */
namespace CrossPromo.Views;

public enum InGameVideoViewStatus
{
    NoAdAvailable = 0,
    WaitingForAdAvailable = 1,
    PreparingVideoPlayer = 2,
    Ready = 3,
    Failed = 4,
    Playing = 5,
}
