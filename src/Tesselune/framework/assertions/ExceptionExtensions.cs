using System;
using System.Diagnostics;
using System.Text;

namespace Assertions;

/// <summary>Traces of exceptions without the frames of methods marked as hidden from the debugger.</summary>
public static class ExceptionExtensions
{
    public static string GetStackTraceWithoutHiddenMethods(this Exception e)
    {
        var builder = new StringBuilder();
        foreach (var frame in new StackTrace(e, true).GetFrames())
        {
            var method = frame.GetMethod();
            if (method != null && method.IsDefined(typeof(DebuggerHiddenAttribute), true))
            {
                continue;
            }

            builder.Append(new StackTrace(frame).ToString()).Append('\n');
        }

        return builder.ToString();
    }
}
