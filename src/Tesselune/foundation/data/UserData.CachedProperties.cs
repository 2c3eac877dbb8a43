/*
 * Each struct ties one typed value to a path in the JSON of a UserData. The first read asks
 * data.Data, handing it a fallback, and keeps any non-null answer in a nullable field. A write
 * reads the current value first, returns false when nothing would change, and otherwise updates
 * the JSON, marks the data dirty and refreshes the cache. The cache is neither tied to the
 * UserData passed in nor cleared here, so one property should serve one UserData and be read only
 * after its data are loaded. Reads change the struct, and a copy carries a cache of its own.
 */
using System;

/// <summary>Typed values at paths of the data, each read once and then kept.</summary>
public partial class UserData
{
    /// <summary>A cached bool at a path of the data.</summary>
    public struct CachedBooleanProperty
    {
        /// <summary>
        /// Null means not read yet, which keeps a stored false apart from a value still to be
        /// fetched.
        /// </summary>
        private bool? _cache;
        private readonly bool _defaultValue;
        private readonly string _path;

        public CachedBooleanProperty(string path, bool defaultValue)
        {
            _cache = null;
            _defaultValue = defaultValue;
            _path = path;
        }

        /// <summary>
        /// Not a readonly method, because the read fills the cache; called through a readonly field
        /// it would work on a temporary copy and go back to the JSON each time.
        /// </summary>
        public bool GetValue(UserData data)
        {
            // The JSON is asked only while the cache is null. A fallback answer is kept as well,
            // so a value put at the path later by other means is not noticed.
            _cache ??= data.Data.OptBooleanFromPath(_path, _defaultValue);
            return _cache.Value;
        }

        public bool SetValue(UserData data, bool value)
        {
            // Compares with the stored value or the fallback, whichever the read gave. With a
            // default of true and nothing stored, a read that gives the fallback makes
            // SetValue(true) return false, and the default is not written out.
            if (value.Equals(GetValue(data)))
            {
                return false;
            }

            // The JSON is written before the cache changes, so if the write throws, the cache
            // still holds the old value and a second try counts as a change.
            data.Data.SetBooleanToPath(_path, value);
            data.SetDirty();
            _cache = value;
            return true;
        }

        /// <summary>
        /// Lets PlayerData.CachedBoolean reset through SetValue: the default is written at the path
        /// like any other value, not removed from it, and only when it differs from the current
        /// one.
        /// </summary>
        internal readonly bool DefaultValue => _defaultValue;
    }

    /// <summary>A cached int at a path of the data.</summary>
    public struct CachedInt32Property
    {
        private int? _cache;
        private readonly int _defaultValue;
        private readonly string _path;

        public CachedInt32Property(string path, int defaultValue)
        {
            _cache = null;
            _defaultValue = defaultValue;
            _path = path;
        }

        public int GetValue(UserData data)
        {
            _cache ??= data.Data.OptInt32FromPath(_path, _defaultValue);
            return _cache.Value;
        }

        /// <summary>
        /// True means the JSON was changed and the data marked dirty. With 7 stored, SetValue(7)
        /// gives false and leaves both alone, while SetValue(5) writes 5 and gives true.
        /// </summary>
        public bool SetValue(UserData data, int value)
        {
            if (value.Equals(GetValue(data)))
            {
                return false;
            }

            data.Data.SetInt32ToPath(_path, value);
            data.SetDirty();
            _cache = value;
            return true;
        }

        internal readonly int DefaultValue => _defaultValue;
    }

    /// <summary>A cached long at a path of the data.</summary>
    public struct CachedInt64Property
    {
        private long? _cache;
        private readonly long _defaultValue;
        private readonly string _path;

        public CachedInt64Property(string path, long defaultValue)
        {
            _cache = null;
            _defaultValue = defaultValue;
            _path = path;
        }

        public long GetValue(UserData data)
        {
            // Reader and writer must stay the 64-bit pair, since a long past 2147483647 does not
            // fit an int.
            _cache ??= data.Data.OptInt64FromPath(_path, _defaultValue);
            return _cache.Value;
        }

        public bool SetValue(UserData data, long value)
        {
            if (value.Equals(GetValue(data)))
            {
                return false;
            }

            data.Data.SetInt64ToPath(_path, value);
            data.SetDirty();
            _cache = value;
            return true;
        }

        internal readonly long DefaultValue => _defaultValue;
    }

    /// <summary>A cached uint at a path of the data.</summary>
    public struct CachedUInt32Property
    {
        /// <summary>
        /// Nullable so that a stored 0 counts as read and is not fetched again.
        /// </summary>
        private uint? _cache;
        private readonly uint _defaultValue;
        private readonly string _path;

        public CachedUInt32Property(string path, uint defaultValue)
        {
            _cache = null;
            _defaultValue = defaultValue;
            _path = path;
        }

        public uint GetValue(UserData data)
        {
            _cache ??= data.Data.OptUInt32FromPath(_path, _defaultValue);
            return _cache.Value;
        }

        public bool SetValue(UserData data, uint value)
        {
            // This call also fills the cache when SetValue is the first use of the property, so a
            // write always costs one read at most.
            if (value.Equals(GetValue(data)))
            {
                return false;
            }

            data.Data.SetUInt32ToPath(_path, value);
            data.SetDirty();
            _cache = value;
            return true;
        }

        internal readonly uint DefaultValue => _defaultValue;
    }

    /// <summary>A cached ulong at a path of the data.</summary>
    public struct CachedUInt64Property
    {
        private ulong? _cache;
        private readonly ulong _defaultValue;
        private readonly string _path;

        public CachedUInt64Property(string path, ulong defaultValue)
        {
            _cache = null;
            _defaultValue = defaultValue;
            _path = path;
        }

        public ulong GetValue(UserData data)
        {
            _cache ??= data.Data.OptUInt64FromPath(_path, _defaultValue);
            return _cache.Value;
        }

        public bool SetValue(UserData data, ulong value)
        {
            if (value.Equals(GetValue(data)))
            {
                return false;
            }

            data.Data.SetUInt64ToPath(_path, value);
            data.SetDirty();
            // Without this the next GetValue would still return the value cached by the comparison
            // above.
            _cache = value;
            return true;
        }

        internal readonly ulong DefaultValue => _defaultValue;
    }

    /// <summary>A cached float at a path of the data.</summary>
    public struct CachedSingleProperty
    {
        private float? _cache;
        private readonly float _defaultValue;
        private readonly string _path;

        public CachedSingleProperty(string path, float defaultValue)
        {
            _cache = null;
            _defaultValue = defaultValue;
            _path = path;
        }

        public float GetValue(UserData data)
        {
            _cache ??= data.Data.OptSingleFromPath(_path, _defaultValue);
            return _cache.Value;
        }

        public bool SetValue(UserData data, float value)
        {
            // Equals rather than ==, because NaN equals itself here: setting NaN twice is no
            // change, where == would dirty the data each time. 0 and -0 count as equal, so a
            // change of sign alone on zero is not written.
            if (value.Equals(GetValue(data)))
            {
                return false;
            }

            data.Data.SetSingleToPath(_path, value);
            data.SetDirty();
            _cache = value;
            return true;
        }

        internal readonly float DefaultValue => _defaultValue;
    }

    /// <summary>A cached double at a path of the data.</summary>
    public struct CachedDoubleProperty
    {
        private double? _cache;
        private readonly double _defaultValue;
        private readonly string _path;

        public CachedDoubleProperty(string path, double defaultValue)
        {
            _cache = null;
            _defaultValue = defaultValue;
            _path = path;
        }

        public double GetValue(UserData data)
        {
            _cache ??= data.Data.OptDoubleFromPath(_path, _defaultValue);
            return _cache.Value;
        }

        public bool SetValue(UserData data, double value)
        {
            // An exact comparison with no tolerance: over a stored 0.3, the sum 0.1 + 0.2 is
            // 0.30000000000000004 and is written as a change.
            if (value.Equals(GetValue(data)))
            {
                return false;
            }

            data.Data.SetDoubleToPath(_path, value);
            data.SetDirty();
            _cache = value;
            return true;
        }

        internal readonly double DefaultValue => _defaultValue;
    }

    /// <summary>A cached text at a path of the data; an absent text is read again on every use.</summary>
    public struct CachedStringProperty
    {
        /// <summary>
        /// Null stands both for not read yet and for an absent text, so only a non-null text stops
        /// further reads.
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

        public string? GetValue(UserData data)
        {
            _cache ??= data.Data.OptStringFromPath(_path, _defaultValue);
            return _cache;
        }

        public bool SetValue(UserData data, string? value)
        {
            // Ordinal, so "a" to "A" is a change; two nulls are equal, so setting null over an
            // absent text writes nothing.
            if (string.Equals(value, GetValue(data), StringComparison.Ordinal))
            {
                return false;
            }

            data.Data.SetStringToPath(_path, value);
            data.SetDirty();
            // Storing null puts the cache back to unread, and the next GetValue asks the JSON
            // again with the default as fallback.
            _cache = value;
            return true;
        }

        internal readonly string? DefaultValue => _defaultValue;
    }

    /// <summary>A cached date and time at a path of the data, stored as the ticks of its UTC time.</summary>
    public struct CachedDateTimeProperty
    {
        private DateTime? _cache;
        /// <summary>
        /// Kept in the kind it was given and turned into UTC at the first read, so a local default
        /// depends on the time zone of the machine.
        /// </summary>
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
            // The fallback is converted to UTC ticks so that it has the same form as a stored
            // number. Ticks outside the range of DateTime make the constructor throw, and the
            // cache then stays empty.
            _cache ??= new DateTime(data.Data.OptInt64FromPath(_path, _defaultValue.ToUniversalTime().Ticks), DateTimeKind.Utc);
            // The cache stays in UTC and only the result is converted; any kind other than Local
            // gets the UTC value.
            return kind == DateTimeKind.Local ? _cache.Value.ToLocalTime() : _cache.Value;
        }

        public bool SetValue(UserData data, DateTime value)
        {
            // DateTime's == compares ticks and ignores the kind, so the current value is asked for
            // in the kind of the new one. At UTC+2 a stored 10:00 UTC reads as 12:00 local and
            // equals a local 12:00.
            if (value == GetValue(data, value.Kind))
            {
                return false;
            }

            var utc = value.ToUniversalTime();
            data.Data.SetInt64ToPath(_path, utc.Ticks);
            data.SetDirty();
            // The UTC form is cached, not the value passed in, because GetValue converts from UTC.
            _cache = utc;
            return true;
        }
    }
}
