using System;

/// <summary>Typed values at paths of the one user-data file.</summary>
public partial class PlayerData
{
    /// <summary>A cached bool at a path of <see cref="Instance"/>.</summary>
    public struct CachedBoolean
    {
        private CachedBooleanProperty _property;

        public CachedBoolean(string path, bool defaultValue)
        {
            _property = new CachedBooleanProperty(path, defaultValue);
        }

        public bool GetValue() => _property.GetValue(Instance);

        public bool SetValue(bool value) => _property.SetValue(Instance, value);

        public bool Reset() => _property.SetValue(Instance, _property.DefaultValue);
    }

    /// <summary>A cached int at a path of <see cref="Instance"/>.</summary>
    public struct CachedInt32
    {
        private CachedInt32Property _property;

        public CachedInt32(string path, int defaultValue)
        {
            _property = new CachedInt32Property(path, defaultValue);
        }

        public int GetValue() => _property.GetValue(Instance);

        public bool SetValue(int value) => _property.SetValue(Instance, value);

        public bool Reset() => _property.SetValue(Instance, _property.DefaultValue);
    }

    /// <summary>A cached long at a path of <see cref="Instance"/>.</summary>
    public struct CachedInt64
    {
        private CachedInt64Property _property;

        public CachedInt64(string path, long defaultValue)
        {
            _property = new CachedInt64Property(path, defaultValue);
        }

        public long GetValue() => _property.GetValue(Instance);

        public bool SetValue(long value) => _property.SetValue(Instance, value);

        public bool Reset() => _property.SetValue(Instance, _property.DefaultValue);
    }

    /// <summary>A cached uint at a path of <see cref="Instance"/>.</summary>
    public struct CachedUInt32
    {
        private CachedUInt32Property _property;

        public CachedUInt32(string path, uint defaultValue)
        {
            _property = new CachedUInt32Property(path, defaultValue);
        }

        public uint GetValue() => _property.GetValue(Instance);

        public bool SetValue(uint value) => _property.SetValue(Instance, value);

        public bool Reset() => _property.SetValue(Instance, _property.DefaultValue);
    }

    /// <summary>A cached ulong at a path of <see cref="Instance"/>.</summary>
    public struct CachedUInt64
    {
        private CachedUInt64Property _property;

        public CachedUInt64(string path, ulong defaultValue)
        {
            _property = new CachedUInt64Property(path, defaultValue);
        }

        public ulong GetValue() => _property.GetValue(Instance);

        public bool SetValue(ulong value) => _property.SetValue(Instance, value);

        public bool Reset() => _property.SetValue(Instance, _property.DefaultValue);
    }

    /// <summary>A cached float at a path of <see cref="Instance"/>.</summary>
    public struct CachedSingle
    {
        private CachedSingleProperty _property;

        public CachedSingle(string path, float defaultValue)
        {
            _property = new CachedSingleProperty(path, defaultValue);
        }

        public float GetValue() => _property.GetValue(Instance);

        public bool SetValue(float value) => _property.SetValue(Instance, value);

        public bool Reset() => _property.SetValue(Instance, _property.DefaultValue);
    }

    /// <summary>A cached double at a path of <see cref="Instance"/>.</summary>
    public struct CachedDouble
    {
        private CachedDoubleProperty _property;

        public CachedDouble(string path, double defaultValue)
        {
            _property = new CachedDoubleProperty(path, defaultValue);
        }

        public double GetValue() => _property.GetValue(Instance);

        public bool SetValue(double value) => _property.SetValue(Instance, value);

        public bool Reset() => _property.SetValue(Instance, _property.DefaultValue);
    }

    /// <summary>A cached string at a path of <see cref="Instance"/>.</summary>
    public struct CachedString
    {
        private CachedStringProperty _property;

        public CachedString(string path, string? defaultValue)
        {
            _property = new CachedStringProperty(path, defaultValue);
        }

        public string? GetValue() => _property.GetValue(Instance);

        public bool SetValue(string? value) => _property.SetValue(Instance, value);

        public bool Reset() => _property.SetValue(Instance, _property.DefaultValue);
    }

    /// <summary>A cached date and time at a path of <see cref="Instance"/>.</summary>
    public struct CachedDateTime
    {
        private CachedDateTimeProperty _property;

        public CachedDateTime(string path, DateTime defaultValue)
        {
            _property = new CachedDateTimeProperty(path, defaultValue);
        }

        public DateTime GetValue(DateTimeKind kind) => _property.GetValue(Instance, kind);

        public bool SetValue(DateTime value) => _property.SetValue(Instance, value);
    }
}
