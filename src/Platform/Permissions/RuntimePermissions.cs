using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Platform.Permissions;

/// <summary>
/// The device's named runtime permissions. The desktop has no prompt: the player's answer comes from the setting
/// <see cref="Answer"/>. As on a phone, a request's prompt takes the application's focus; the answer's callback
/// and the focus come back at the next frame.
/// </summary>
public static class RuntimePermissions
{
    private static readonly HashSet<string> s_granted = new(StringComparer.Ordinal);
    private static readonly List<Pending> s_pending = new();
    private static bool s_listening;

    static RuntimePermissions()
    {
        ResetRegistry.Register(nameof(RuntimePermissions), Reset);
    }

    /// <summary>The player's answer to the next prompts.</summary>
    public static PromptAnswer Answer { get; set; } = PromptAnswer.Granted;

    /// <summary>How many prompts were shown.</summary>
    public static int Prompts { get; private set; }

    public static bool HasUserAuthorizedPermission(string permission) => s_granted.Contains(permission);

    /// <summary>Grants or takes back a permission, as the system settings would.</summary>
    public static void SetGranted(string permission, bool granted)
    {
        if (granted)
        {
            s_granted.Add(permission);
        }
        else
        {
            s_granted.Remove(permission);
        }
    }

    /// <summary>Shows the prompt; one of the callbacks comes at the next frame, unless the prompt is dismissed.</summary>
    public static void RequestUserPermission(string permission, Action<string>? granted, Action<string>? denied, Action<string>? deniedForGood)
    {
        ArgumentNullException.ThrowIfNull(permission);
        Prompts++;
        s_pending.Add(new Pending(permission, Answer, granted, denied, deniedForGood));
        EngineLoop.Focus(false);
        if (!s_listening)
        {
            EngineLoop.InputStep += AnswerPrompts;
            s_listening = true;
        }
    }

    private static void AnswerPrompts()
    {
        EngineLoop.InputStep -= AnswerPrompts;
        s_listening = false;
        var answered = s_pending.ToArray();
        s_pending.Clear();
        foreach (var prompt in answered)
        {
            switch (prompt.Answer)
            {
                case PromptAnswer.Granted:
                    s_granted.Add(prompt.Permission);
                    prompt.Granted?.Invoke(prompt.Permission);
                    break;
                case PromptAnswer.Denied:
                    prompt.Denied?.Invoke(prompt.Permission);
                    break;
                case PromptAnswer.DeniedForGood:
                    prompt.DeniedForGood?.Invoke(prompt.Permission);
                    break;
            }
        }

        EngineLoop.Focus(true);
    }

    private static void Reset()
    {
        s_granted.Clear();
        s_pending.Clear();
        s_listening = false;
        Answer = PromptAnswer.Granted;
        Prompts = 0;
    }

    private readonly record struct Pending(
        string Permission,
        PromptAnswer Answer,
        Action<string>? Granted,
        Action<string>? Denied,
        Action<string>? DeniedForGood);
}
