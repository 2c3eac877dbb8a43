using System;

namespace Modules.Adjust;

/// <summary>One event name and the Adjust token it is tracked under.</summary>
[Serializable]
public struct EventTokenStruct
{
    public string eventName;
    public string eventToken;
}
