using System;
using System.Threading;
using Modules.General.HelperClasses;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>
/// The hidden debug overlay: switched on by a gesture, it raises <see cref="OnDebugGUI"/> in each GUI pass.
/// In this game it removes itself at creation, so the overlay never appears; handlers can still be added.
/// </summary>
public class CustomGUI : SingletonComponent<CustomGUI>
{
    public bool shouldStopTouches;
    public int clicksCount = 5;
    public float secondsForClicks = 2f;
    public Vector2 clicksRectMinRelativePosition;
    public Vector2 clicksRectMaxRelativePosition;
    public float[]? clickTimes;

    private static Action? s_onDebugGUI;
    private static bool needShowDebugGui;
    private static bool needShowDebugSwitch;
    private static bool? isDevicePlatform;

    static CustomGUI()
    {
        ResetRegistry.Register(nameof(CustomGUI), static () =>
        {
            s_onDebugGUI = null;
            needShowDebugGui = false;
            needShowDebugSwitch = false;
            isDevicePlatform = null;
        });
    }

    private int _clickTimesIndex;

    public static event Action? OnDebugGUI
    {
        add
        {
            Action? current;
            do
            {
                current = s_onDebugGUI;
            }
            while (!ReferenceEquals(Interlocked.CompareExchange(ref s_onDebugGUI, (Action?)Delegate.Combine(current, value), current), current));
        }

        remove
        {
            Action? current;
            do
            {
                current = s_onDebugGUI;
            }
            while (!ReferenceEquals(Interlocked.CompareExchange(ref s_onDebugGUI, (Action?)Delegate.Remove(current, value), current), current));
        }
    }

    public static bool IsDevicePlatform => isDevicePlatform ??= Application.platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static bool IsSimultaneousTouchesSwitchAvailable => IsDevicePlatform && Input.touchCount == 4;

    public static bool IsRightMouseButtonSwitchAvailable => !IsDevicePlatform && Input.GetMouseButtonDown(1);

    /// <summary>Every recorded click falls within the last <see cref="secondsForClicks"/> seconds.</summary>
    public bool IsMultipleClicksSwitchAvailable
    {
        get
        {
            if (clickTimes is null)
            {
                return false;
            }

            var now = Time.realtimeSinceStartup;
            foreach (var time in clickTimes)
            {
                if (now - time > secondsForClicks)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void ResetClicks()
    {
        if (clickTimes is not null)
        {
            Array.Fill(clickTimes, float.MinValue);
        }
    }

    public bool IsClickInClicksRect(Vector2 clickPosition)
    {
        var size = new Vector2(Screen.width, Screen.height);
        var min = Vector2.Scale(clicksRectMinRelativePosition, size);
        var max = Vector2.Scale(clicksRectMaxRelativePosition, size);
        return clickPosition.x >= min.x && clickPosition.x <= max.x && clickPosition.y >= min.y && clickPosition.y <= max.y;
    }

    /// <summary>Records a press inside the clicks rectangle.</summary>
    public void CheckClicksCount()
    {
        Vector2? click = null;
        if (IsDevicePlatform)
        {
            if (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began)
            {
                click = Input.GetTouch(0).position;
            }
        }
        else if (Input.GetMouseButtonDown(0))
        {
            click = Input.mousePosition;
        }

        if (click is null || clickTimes is null || clickTimes.Length == 0 || !IsClickInClicksRect(click.Value))
        {
            return;
        }

        clickTimes[_clickTimesIndex % clickTimes.Length] = Time.realtimeSinceStartup;
        _clickTimesIndex = clicksCount switch
        {
            0 => _clickTimesIndex + 1,
            -1 => 0,
            _ => (_clickTimesIndex + 1) % clicksCount,
        };
    }

    protected override void Awake()
    {
        base.Awake();

        // The overlay is not part of this game: it leaves at once.
        enabled = false;
        Destroy(this);
    }

    protected override void Update()
    {
        CheckClicksCount();
        var switchOn = IsSimultaneousTouchesSwitchAvailable || IsRightMouseButtonSwitchAvailable || IsMultipleClicksSwitchAvailable;
        if (switchOn && !needShowDebugSwitch)
        {
            needShowDebugGui = !needShowDebugGui;
            needShowDebugSwitch = true;
            ResetClicks();
        }
        else if (!switchOn)
        {
            needShowDebugSwitch = false;
        }

        // The engine keeps no input axes, so shouldStopTouches has nothing to reset here.
    }

    /// <summary>The GUI pass: raises the event while the overlay is shown.</summary>
    protected virtual void OnGUI()
    {
        if (needShowDebugGui)
        {
            s_onDebugGUI?.Invoke();
        }
    }
}
