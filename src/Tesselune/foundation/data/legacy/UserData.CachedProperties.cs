/*
 * The bool and number structs are thin typed fronts over PathCache<T>: each constructor gives it
 * the path, the default and a matching pair of JSON reader and writer, and GetValue and SetValue
 * pass the caller's UserData on to it. The string and date structs keep their own nullable cache
 * instead, filled by the first read that finds a value and replaced after a write. In those two a
 * write compares with the current value first, and only a real change reaches the JSON and marks
 * the data dirty. Their cache does not follow a change of UserData or a reload, so load first and
 * keep each property to one UserData.
 */
using System;

/// <summary>Typed values at paths of the data, each read once and then kept.</summary>
public partial class UserData
{
    /// <summary>A cached bool at a path of the data.</summary>
    public struct CachedBooleanProperty
    {
        /// <summary>
        /// Keep this field writable and the struct uncopied: marking it readonly would make calls
        /// on a struct-typed cache work on temporary copies.
        /// </summary>
        private PathCache<bool> _value;

        public CachedBooleanProperty(string path, bool defaultValue)
        {
            // The lambdas are static and capture nothing, so the JSON object, path and value must
            // all come in as arguments; one pair of delegates can then serve every property of
            // this type.
            _value = new PathCache<bool>(path, defaultValue, static (json, path, fallback) => json.OptBooleanFromPath(path, fallback), static (json, path, stored) => json.SetBooleanToPath(path, stored));
        }

        /// <summary>
        /// PlayerData.CachedBoolean.Reset passes this to SetValue, so a reset is an ordinary write
        /// of the default.
        /// </summary>
        internal readonly bool DefaultValue => _value.DefaultValue;

        public bool GetValue(UserData data) => _value.Get(data);

        public bool SetValue(UserData data, bool value) => _value.Set(data, value);
    }

    /// <summary>A cached int at a path of the data.</summary>
    public struct CachedInt32Property
    {
        private PathCache<int> _value;

        public CachedInt32Property(string path, int defaultValue)
        {
            // Reader and writer must name the same type. The compiler does not guard this fully:
            // an int widens to long by itself, so a 64-bit writer would be accepted here.
            _value = new PathCache<int>(path, defaultValue, static (json, path, fallback) => json.OptInt32FromPath(path, fallback), static (json, path, stored) => json.SetInt32ToPath(path, stored));
        }

        internal readonly int DefaultValue => _value.DefaultValue;

        public int GetValue(UserData data) => _value.Get(data);

        public bool SetValue(UserData data, int value) => _value.Set(data, value);
    }

    /// <summary>A cached long at a path of the data.</summary>
    public struct CachedInt64Property
    {
        private PathCache<long> _value;

        public CachedInt64Property(string path, long defaultValue)
        {
            // The 64-bit pair keeps values past 2147483647, which the Int32 pair of the struct
            // above could not carry.
            _value = new PathCache<long>(path, defaultValue, static (json, path, fallback) => json.OptInt64FromPath(path, fallback), static (json, path, stored) => json.SetInt64ToPath(path, stored));
        }

        internal readonly long DefaultValue => _value.DefaultValue;

        public long GetValue(UserData data) => _value.Get(data);

        public bool SetValue(UserData data, long value) => _value.Set(data, value);
    }

    /// <summary>A cached uint at a path of the data.</summary>
    public struct CachedUInt32Property
    {
        private PathCache<uint> _value;

        public CachedUInt32Property(string path, uint defaultValue)
        {
            _value = new PathCache<uint>(path, defaultValue, static (json, path, fallback) => json.OptUInt32FromPath(path, fallback), static (json, path, stored) => json.SetUInt32ToPath(path, stored));
        }

        internal readonly uint DefaultValue => _value.DefaultValue;

        public uint GetValue(UserData data) => _value.Get(data);

        /// <summary>
        /// The result of Set goes back unchanged, and PlayerData.CachedUInt32 hands it on to its
        /// own caller.
        /// </summary>
        public bool SetValue(UserData data, uint value) => _value.Set(data, value);
    }

    /// <summary>A cached ulong at a path of the data.</summary>
    public struct CachedUInt64Property
    {
        private PathCache<ulong> _value;

        public CachedUInt64Property(string path, ulong defaultValue)
        {
            // The unsigned pair is needed for the upper half of the range: values above
            // 9223372036854775807 do not fit a long.
            _value = new PathCache<ulong>(path, defaultValue, static (json, path, fallback) => json.OptUInt64FromPath(path, fallback), static (json, path, stored) => json.SetUInt64ToPath(path, stored));
        }

        internal readonly ulong DefaultValue => _value.DefaultValue;

        public ulong GetValue(UserData data) => _value.Get(data);

        public bool SetValue(UserData data, ulong value) => _value.Set(data, value);
    }

    /// <summary>A cached float at a path of the data.</summary>
    public struct CachedSingleProperty
    {
        private PathCache<float> _value;

        public CachedSingleProperty(string path, float defaultValue)
        {
            // Keep the Single writer: a float widens to double unasked, and 0.1f would then go out
            // as about 0.10000000149.
            _value = new PathCache<float>(path, defaultValue, static (json, path, fallback) => json.OptSingleFromPath(path, fallback), static (json, path, stored) => json.SetSingleToPath(path, stored));
        }

        internal readonly float DefaultValue => _value.DefaultValue;

        public float GetValue(UserData data) => _value.Get(data);

        public bool SetValue(UserData data, float value) => _value.Set(data, value);
    }

    /// <summary>A cached double at a path of the data.</summary>
    public struct CachedDoubleProperty
    {
        private PathCache<double> _value;

        public CachedDoubleProperty(string path, double defaultValue)
        {
            _value = new PathCache<double>(path, defaultValue, static (json, path, fallback) => json.OptDoubleFromPath(path, fallback), static (json, path, stored) => json.SetDoubleToPath(path, stored));
        }

        internal readonly double DefaultValue => _value.DefaultValue;

        public double GetValue(UserData data) => _value.Get(data);

        public bool SetValue(UserData data, double value) => _value.Set(data, value);
    }

    /// <summary>A cached text at a path of the data; an absent text is read again on every use.</summary>
    public struct CachedStringProperty
    {
        /// <summary>
        /// Null means there is no text to reuse, whether because nothing was read yet or because
        /// the last answer was null.
        /// </summary>
        private string? _cache;
        private readonly string? _defaultValue;
        private readonly string _path;

        public CachedStringProperty(string path, string? defaultValue)
        {
            _cache = null;
            _defaultValue = defaultValue;
            _path = path;
        }

        internal readonly string? DefaultValue => _defaultValue;

        public string? GetValue(UserData data)
        {
            // A non-null default is cached like a stored text, and later calls then no longer look
            // at the JSON.
            _cache ??= data.Data.OptStringFromPath(_path, _defaultValue);
            return _cache;
        }

        public bool SetValue(UserData data, string? value)
        {
            // The read comes first so that an unchanged text leaves the dirty flag alone. Case
            // counts, and null equals only null, so null over an empty text is a change.
            if (string.Equals(value, GetValue(data), StringComparison.Ordinal))
            {
                return false;
            }

            // Written ahead of the cache, so that a write that throws does not leave the cache
            // claiming a text the JSON never took.
            data.Data.SetStringToPath(_path, value);
            data.SetDirty();
            _cache = value;
            return true;
        }
    }

    /// <summary>A cached date and time at a path of the data, stored as the ticks of its UTC time.</summary>
    public struct CachedDateTimeProperty
    {
        /// <summary>
        /// Holds UTC once filled, whatever kind the caller asks for or sets.
        /// </summary>
        private DateTime? _cache;
        private readonly DateTime _defaultValue;
        private readonly string _path;

        public CachedDateTimeProperty(string path, DateTime defaultValue)
        {
            _cache = null;
            _defaultValue = defaultValue;
            _path = path;
        }

        public DateTime GetValue(UserData data, DateTimeKind kind)
        {
            // A stored number is taken as UTC ticks, of 100 nanoseconds each, and the default is
            // brought to the same form first; a default of unspecified kind counts as local time
            // in that conversion.
            _cache ??= new DateTime(data.Data.OptInt64FromPath(_path, _defaultValue.ToUniversalTime().Ticks), DateTimeKind.Utc);
            return kind == DateTimeKind.Local ? _cache.Value.ToLocalTime() : _cache.Value;
        }

        public bool SetValue(UserData data, DateTime value)
        {
            // Passing value.Kind puts a local value against local time and a UTC value against
            // UTC, since == looks at the ticks alone. At UTC+2, a local 12:00 over a stored 10:00
            // UTC is no change.
            if (value == GetValue(data, value.Kind))
            {
                return false;
            }

            var utc = value.ToUniversalTime();
            // Only ticks are stored, without the kind, so they have to be the UTC ones that
            // GetValue expects.
            data.Data.SetInt64ToPath(_path, utc.Ticks);
            data.SetDirty();
            _cache = utc;
            return true;
        }
    }
}
