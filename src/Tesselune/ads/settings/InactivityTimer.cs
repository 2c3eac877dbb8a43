using System;
using Modules.General.HelperClasses;
using Tesselune.Engine;

namespace Modules.Advertising;

/// <summary>Counts the seconds without a touch while its condition holds; drives the inactivity interstitial.</summary>
public class InactivityTimer : SingletonComponent<InactivityTimer>
{
    private float inactivityTime;

    public event Action? OnUpdateInactivityTimer;

    public Func<bool>? UpdateTimerCondition { get; set; }

    public float InactivityTime => inactivityTime;

    public void ResetInactivityTimer() => inactivityTime = 0f;

    /// <summary>One frame: a pressed pointer restarts the count; otherwise it grows while the condition holds.</summary>
    public void Tick(float deltaTime, bool isPointerPressed)
    {
        if (isPointerPressed)
        {
            inactivityTime = 0f;
            return;
        }

        if (UpdateTimerCondition is null || UpdateTimerCondition())
        {
            inactivityTime += deltaTime;
            OnUpdateInactivityTimer?.Invoke();
        }
    }

    protected override void Update()
    {
        Tick(Time.deltaTime, Input.touchCount > 0 || Input.GetMouseButton(0));
    }
}
