using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>A handle to a scene; the default handle is invalid.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    private readonly SceneData? _data;

    internal Scene(SceneData? data)
    {
        _data = data;
    }

    internal SceneData? Data => _data;

    public string name => _data?.Name ?? string.Empty;

    public bool isLoaded => _data is not null && _data.IsLoaded;

    /// <summary>The order in which the scene was registered, or -1 for a scene made at run time.</summary>
    public int buildIndex => _data?.BuildIndex ?? -1;

    public int handle => _data?.Handle ?? 0;

    public int rootCount => _data?.Roots.Count ?? 0;

    public bool IsValid() => _data is not null && _data.IsLoaded;

    public SceneObject[] GetRootObjects()
    {
        return _data is null ? Array.Empty<SceneObject>() : _data.Roots.ToArray();
    }

    /// <summary>Fills roots (cleared first) with the scene's root objects in order.</summary>
    public void GetRootObjects(List<SceneObject> roots)
    {
        roots.Clear();
        if (_data is not null)
        {
            _data.Roots.CopyTo(roots);
        }
    }

    public static bool operator ==(Scene lhs, Scene rhs) => ReferenceEquals(lhs._data, rhs._data);

    public static bool operator !=(Scene lhs, Scene rhs) => !ReferenceEquals(lhs._data, rhs._data);

    public bool Equals(Scene other) => ReferenceEquals(_data, other._data);

    public override bool Equals(object? obj) => obj is Scene other && Equals(other);

    public override int GetHashCode() => handle;

    public override string ToString() => name;
}
