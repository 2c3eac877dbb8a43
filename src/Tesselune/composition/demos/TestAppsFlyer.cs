using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;

namespace Modules.AppsFlyer;

/// <summary>
/// A developer's screen for the attribution service: its ids, then consent, start-up and one test event. It lays
/// its rows out on its canvas (design units) in fractions of the screen.
/// </summary>
public sealed class TestAppsFlyer : Behaviour
{
    private const float RowLeft = 0.1f;
    private const float RowWidth = 0.8f;
    private const float RowHeight = 0.06f;
    private const float FontHeight = 0.035f;

    private static readonly float[] s_rowTops = { 0.21f, 0.29f, 0.37f, 0.45f, 0.61f };
    private static readonly Color s_fill = new(0.93f, 0.42f, 0.36f, 1f);
    private static readonly Color s_quiet = new(0.92f, 0.91f, 0.89f, 1f);
    private static readonly Color s_ink = new(0.18f, 0.19f, 0.26f, 1f);

    /// <summary>The developer key as the screen shows it: every character but the last four hidden.</summary>
    public static string MaskedKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return string.Empty;
        }

        return key.Length <= 4 ? key : new string('*', key.Length - 4) + key[^4..];
    }

    protected override void Start()
    {
        Row(0, "AppId", "APP ID = " + QzAppsFlyerSettings.AppID(), null);
        Row(1, "DevKey", "DEV KEY = " + MaskedKey(QzAppsFlyerSettings.DevKey()), null);
        Row(2, "Consent", "Set user consent - True ", () => QzAppsFlyerManager.SetUserConsent(true));
        Row(3, "Initialize", "Initialize ", () => QzAppsFlyerManager.Initialize());
        Row(4, "SendEvent", "Send Event = TEST", () => QzAppsFlyerManager.LogEvent("TEST", "080"));
    }

    private void Row(int index, string name, string caption, Action? action)
    {
        var size = new Vector2(RowWidth * DesignSize.WIDTH, RowHeight * DesignSize.HEIGHT);
        var left = (-DesignSize.WIDTH / 2f) + (RowLeft * DesignSize.WIDTH);
        var centre = new Vector3(left + (size.x / 2f), (DesignSize.HEIGHT / 2f) - (s_rowTops[index] * DesignSize.HEIGHT) - (size.y / 2f), 0f);
        var button = MessageDialogScene.AddButton<TextScaleButton>(transform, name, size, action == null ? s_quiet : s_fill, action == null ? s_ink : Color.white, centre, caption);
        button.Text!.FontSize = (int)(FontHeight * DesignSize.HEIGHT);
        if (action != null)
        {
            button.OnPressed += (_, _) => action();
        }
    }
}
