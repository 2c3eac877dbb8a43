using System;
using Newtonsoft.Json;

namespace Modules.Strata.InteropServices.PInvoke;

/// <summary>Reads the text native code sends as JSON, with the library's default settings, and calls back with the object.</summary>
public class JsonCallbackWrapper<T> : StringCallbackWrapperBase
{
    private readonly Action<T?>? _callback;

    public JsonCallbackWrapper(Action<T?>? callback, CallbackWrapperOptions options = CallbackWrapperOptions.Default)
        : base(options)
    {
        _callback = callback;
    }

    protected override void OnInvoke(string? value)
    {
        if (_callback is null)
        {
            return;
        }

        _callback(value is null ? default : JsonConvert.DeserializeObject<T>(value));
    }
}
