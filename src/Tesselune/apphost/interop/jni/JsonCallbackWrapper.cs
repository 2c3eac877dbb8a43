using System;
using Newtonsoft.Json;

namespace Modules.Strata.InteropServices.AndroidJni;

/// <summary>Reads the text the Java side completes with as JSON, with the library's default settings.</summary>
public class JsonCallbackWrapper<T> : StringCallbackWrapperBase
{
    public const string JAVA_INTERFACE = "org.strata.foundation.callbacks.EngineJsonCallback";

    private readonly Action<T?>? _callback;

    public JsonCallbackWrapper(Action<T?>? callback)
        : this(JAVA_INTERFACE, callback)
    {
    }

    public JsonCallbackWrapper(string javaInterface, Action<T?>? callback)
        : base(javaInterface)
    {
        _callback = callback;
    }

    public void onComplete(string? value)
    {
        if (_callback is null)
        {
            return;
        }

        _callback(value is null ? default : JsonConvert.DeserializeObject<T>(value));
    }
}
