/*
 * Builds a playable mixer from JSON text. FromJson parses the text and reports bad input as a
 * FormatException that names the mixer, while Read does the building. Read goes through
 * parameters, groups and snapshots in that order, because groups and snapshots refer to parameters
 * by their index in the finished list, which ParameterIndex looks up by name. The finished mixer
 * is handed to AudioSystem, whose Step then advances its transitions.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;

namespace Tesselune.Engine;

public sealed partial class AudioMixer
{
    /// <summary>
    /// Reads a mixer asset: {"parameters": [{"name", "value" (dB), "exposed"}], "groups": [{"name", "parent",
    /// "volume" (a parameter name)}], "snapshots": [{"name", "values": {parameter: dB}}]}. The first group is the
    /// master, a parent must come before its children, and the first snapshot is in force when the mixer loads.
    /// </summary>
    internal static AudioMixer FromJson(string name, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new FormatException($"Mixer \"{name}\" is not valid JSON: {e.Message}", e);
        }

        using (document)
        {
            // JsonElement throws InvalidOperationException for a value of the wrong kind and
            // KeyNotFoundException for a missing property; both leave here as FormatException,
            // like Read's own errors.
            try
            {
                return Read(name, document.RootElement);
            }
            catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException)
            {
                throw new FormatException($"Mixer \"{name}\": {e.Message}", e);
            }
        }
    }

    private static AudioMixer Read(string name, JsonElement root)
    {
        var parameters = new List<AudioMixerParameter>();
        if (root.TryGetProperty("parameters", out var parameterList))
        {
            foreach (var item in parameterList.EnumerateArray())
            {
                var parameterName = item.GetProperty("name").GetString() ?? throw new FormatException("A parameter has no name.");
                // Names must be unique because lookup by name stops at the first match, so a
                // second entry could never be reached.
                if (parameters.Exists(p => p.Name == parameterName))
                {
                    throw new FormatException($"Parameter \"{parameterName}\" is declared twice.");
                }

                // A missing value means 0 dB, which is a gain of 10^(0/20) = 1.
                var value = item.TryGetProperty("value", out var v) ? v.GetSingle() : 0f;
                var exposed = item.TryGetProperty("exposed", out var e) && e.GetBoolean();
                parameters.Add(new AudioMixerParameter(parameterName, value, exposed));
            }
        }

        var mixer = new AudioMixer(name, parameters);
        foreach (var item in root.GetProperty("groups").EnumerateArray())
        {
            var groupName = item.GetProperty("name").GetString() ?? throw new FormatException("A group has no name.");
            AudioMixerGroup? parent = null;
            if (item.TryGetProperty("parent", out var parentName))
            {
                // Only groups already added are searched, so a parent chain cannot form a cycle,
                // which would keep AudioMixerGroup.Gain looping forever.
                parent = mixer._groups.Find(g => g.name == parentName.GetString())
                    ?? throw new FormatException($"Group \"{groupName}\" names the unknown parent \"{parentName.GetString()}\".");
            }
            else if (mixer._groups.Count > 0)
            {
                throw new FormatException($"Group \"{groupName}\" has no parent; only the first group is the master.");
            }

            // With -1 the group has no attenuation of its own and Gain skips it; a name that is
            // given but unknown throws instead.
            var volume = item.TryGetProperty("volume", out var volumeName) ? mixer.ParameterIndex(volumeName.GetString()) : -1;
            mixer.AddGroup(groupName, parent, volume);
        }

        if (mixer._groups.Count == 0)
        {
            throw new FormatException("The mixer has no groups.");
        }

        if (root.TryGetProperty("snapshots", out var snapshotList))
        {
            foreach (var item in snapshotList.EnumerateArray())
            {
                // Holds only the parameters the snapshot names, and a repeated name keeps its last
                // value. With defaults 0 and -10, naming just the second as -20 gives a snapshot
                // of 0 and -20.
                var values = new Dictionary<int, float>();
                if (item.TryGetProperty("values", out var valueMap))
                {
                    foreach (var member in valueMap.EnumerateObject())
                    {
                        values[mixer.ParameterIndex(member.Name)] = member.Value.GetSingle();
                    }
                }

                mixer.AddSnapshot(item.GetProperty("name").GetString() ?? throw new FormatException("A snapshot has no name."), values);
            }
        }

        // Without snapshots the parameters stay at the defaults set by the constructor.
        if (mixer._snapshots.Count > 0)
        {
            mixer.ApplySnapshot(mixer._snapshots[0]);
        }

        // Registering comes last so that a file that fails above leaves no half-built mixer in
        // AudioSystem.
        AudioSystem.AddMixer(mixer);
        return mixer;
    }

    private int ParameterIndex(string? parameterName)
    {
        var index = parameterName == null ? -1 : IndexOf(parameterName);
        if (index < 0)
        {
            throw new FormatException($"Unknown parameter \"{parameterName}\".");
        }

        return index;
    }
}
