using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.IO;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Modules.Privacy;

/// <summary>
/// Reads the privacy server's answers strictly. What an answer says may wipe the player's data for good, so an
/// answer is taken only when it reads one way: one JSON object, no member named twice (in any letter case), and
/// each member read of the JSON type it has in the message. Anything else is no answer.
/// </summary>
public static class PrivacyServerAnswers
{
    private static readonly JsonLoadSettings LoadSettings = new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    /// <summary>The user status answer, or null when it cannot be read for sure. A missing consent reads as false.</summary>
    public static CheckUserStateResponseMessage? ReadUserState(string? body)
    {
        var answer = ReadObject(body);
        if (answer == null
            || !TryGetMember(answer, nameof(CheckUserStateResponseMessage.userStatus), out var status) || status.Type != JTokenType.String)
        {
            return null;
        }

        var targeting = false;
        if (TryGetMember(answer, nameof(CheckUserStateResponseMessage.targeting), out var consent))
        {
            if (consent.Type != JTokenType.Boolean)
            {
                return null;
            }

            targeting = (bool)consent;
        }

        return new CheckUserStateResponseMessage { targeting = targeting, userStatus = (string?)status };
    }

    /// <summary>The user id of the agreement answer as the server wrote it, or null when it is not a JSON string.</summary>
    public static string? ReadUserId(string? body)
    {
        var answer = ReadObject(body);
        return answer != null && TryGetMember(answer, nameof(AcceptResponseMessage.id), out var id) && id.Type == JTokenType.String ? (string?)id : null;
    }

    // One JSON object and nothing after it, with no member named twice at any depth, and texts kept as written.
    private static JObject? ReadObject(string? body)
    {
        if (string.IsNullOrEmpty(body))
        {
            return null;
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(body)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader, LoadSettings) is not JObject answer || reader.Read() || HasNamesDifferingInCaseOnly(answer))
            {
                return null;
            }

            return answer;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Members are matched without regard to case, as the message reader does, so two such names are one named twice.
    private static bool HasNamesDifferingInCaseOnly(JObject answer)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var member in answer.Properties())
        {
            if (!names.Add(member.Name))
            {
                return true;
            }
        }

        return false;
    }

    // No two names differ in case only (checked on reading), so the one lookup without regard to case finds the member.
    private static bool TryGetMember(JObject answer, string name, [NotNullWhen(true)] out JToken? value) =>
        answer.TryGetValue(name, StringComparison.OrdinalIgnoreCase, out value);
}
