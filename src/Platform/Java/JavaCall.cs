using System;

namespace Tesselune.Platform.Java;

/// <summary>One static call that reached the Java host: the class, the method, the arguments and whether the thread was attached.</summary>
public sealed record JavaCall(string ClassName, string MethodName, object?[] Args, int ThreadId, bool Attached)
{
    public override string ToString() => ClassName + "." + MethodName + "(" + string.Join(", ", Array.ConvertAll(Args, a => a?.ToString() ?? "null")) + ")";
}
