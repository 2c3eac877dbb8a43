using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// A mixer asset: groups whose volumes are float parameters in dB, snapshots of those parameters with timed
/// transitions, and exposed parameters that code can set, which then no longer follow the snapshots until cleared.
/// </summary>
public sealed partial class AudioMixer : EngineObject
{
    /// <summary>At or below this many dB a group is silent.</summary>
    public const float SILENT_DB = -80f;

    private readonly string[] _parameterNames;
    private readonly bool[] _exposed;
    private readonly float[] _defaults;
    private readonly float[] _snapshotValues;
    private readonly float?[] _overrides;
    private readonly float[] _transitionFrom;
    private readonly float[] _transitionTo;
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly List<AudioMixerSnapshot> _snapshots = new();
    private float _transitionTime;
    private float _transitionElapsed;
    private bool _transitioning;

    internal AudioMixer(string name, IReadOnlyList<AudioMixerParameter> parameters)
    {
        this.name = name;
        var count = parameters.Count;
        _parameterNames = new string[count];
        _exposed = new bool[count];
        _defaults = new float[count];
        for (var i = 0; i < count; i++)
        {
            _parameterNames[i] = parameters[i].Name;
            _exposed[i] = parameters[i].Exposed;
            _defaults[i] = parameters[i].Value;
        }

        _snapshotValues = (float[])_defaults.Clone();
        _overrides = new float?[count];
        _transitionFrom = new float[count];
        _transitionTo = new float[count];
    }

    /// <summary>The groups, the master group first.</summary>
    public IReadOnlyList<AudioMixerGroup> groups => _groups;

    public IReadOnlyList<AudioMixerSnapshot> snapshots => _snapshots;

    /// <summary>Converts an attenuation in dB to a linear gain; -80 dB and below is silence.</summary>
    public static float DecibelsToLinear(float decibels)
    {
        return decibels <= SILENT_DB ? 0f : MathF.Pow(10f, decibels / 20f);
    }

    public AudioMixerSnapshot? FindSnapshot(string name)
    {
        foreach (var snapshot in _snapshots)
        {
            if (snapshot.name == name)
            {
                return snapshot;
            }
        }

        return null;
    }

    /// <summary>The groups whose path ("Master/BGM") contains <paramref name="subPath"/>, in mixer order.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var found = new List<AudioMixerGroup>();
        foreach (var group in _groups)
        {
            if (group.path.Contains(subPath, StringComparison.Ordinal))
            {
                found.Add(group);
            }
        }

        return found.ToArray();
    }

    /// <summary>Sets an exposed parameter; false when no exposed parameter has that name.</summary>
    public bool SetFloat(string name, float value)
    {
        var index = ExposedIndex(name);
        if (index < 0)
        {
            return false;
        }

        _overrides[index] = value;
        return true;
    }

    /// <summary>Reads an exposed parameter's current value; false (and 0) when no exposed parameter has that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        var index = ExposedIndex(name);
        value = index < 0 ? 0f : ValueAt(index);
        return index >= 0;
    }

    /// <summary>Gives an exposed parameter back to the snapshots.</summary>
    public bool ClearFloat(string name)
    {
        var index = ExposedIndex(name);
        if (index < 0)
        {
            return false;
        }

        _overrides[index] = null;
        return true;
    }

    internal float ValueAt(int index)
    {
        return _overrides[index] ?? _snapshotValues[index];
    }

    internal int IndexOf(string parameterName)
    {
        return Array.IndexOf(_parameterNames, parameterName);
    }

    internal AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent, int volumeParameter)
    {
        var group = new AudioMixerGroup(this, groupName, parent, volumeParameter);
        _groups.Add(group);
        return group;
    }

    /// <summary>Adds a snapshot; parameters it does not name keep their default values in it.</summary>
    internal AudioMixerSnapshot AddSnapshot(string snapshotName, IReadOnlyDictionary<int, float> values)
    {
        var all = (float[])_defaults.Clone();
        foreach (var (index, value) in values)
        {
            all[index] = value;
        }

        var snapshot = new AudioMixerSnapshot(this, snapshotName, all);
        _snapshots.Add(snapshot);
        return snapshot;
    }

    /// <summary>Puts the parameters at a snapshot's values at once, as when the mixer is loaded.</summary>
    internal void ApplySnapshot(AudioMixerSnapshot snapshot)
    {
        _transitioning = false;
        for (var i = 0; i < _snapshotValues.Length; i++)
        {
            _snapshotValues[i] = snapshot.Values[i];
        }
    }

    internal void StartTransition(AudioMixerSnapshot snapshot, float seconds)
    {
        if (seconds <= 0f || float.IsNaN(seconds))
        {
            ApplySnapshot(snapshot);
            return;
        }

        Array.Copy(_snapshotValues, _transitionFrom, _snapshotValues.Length);
        for (var i = 0; i < _transitionTo.Length; i++)
        {
            _transitionTo[i] = snapshot.Values[i];
        }

        _transitionTime = seconds;
        _transitionElapsed = 0f;
        _transitioning = true;
    }

    /// <summary>Advances a running snapshot transition by <paramref name="deltaTime"/> real seconds.</summary>
    internal void Step(float deltaTime)
    {
        if (!_transitioning)
        {
            return;
        }

        _transitionElapsed += deltaTime;
        var t = MathF.Min(1f, _transitionElapsed / _transitionTime);
        for (var i = 0; i < _snapshotValues.Length; i++)
        {
            _snapshotValues[i] = _transitionFrom[i] + ((_transitionTo[i] - _transitionFrom[i]) * t);
        }

        _transitioning = t < 1f;
    }

    private int ExposedIndex(string parameterName)
    {
        var index = IndexOf(parameterName);
        return index >= 0 && _exposed[index] ? index : -1;
    }
}
