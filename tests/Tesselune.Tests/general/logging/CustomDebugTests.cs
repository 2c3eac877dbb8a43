/*
 * Proves that the CustomDebug facade does nothing when called. One test sends plain, null and
 * malformed arguments through its log methods while the console is redirected, then checks the
 * captured log, the errors, the console text and a counter of string conversions. The counter
 * lives in a small message class whose ToString records its use.
 */
using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General.Logging;

public sealed class CustomDebugTests : EngineTestBase
{
    [Fact]
    public void EveryOperationIsSilentAndTheFacadeIsOff()
    {
        var message = new Telltale();
        var output = Console.Out;
        var error = Console.Error;
        using var written = new StringWriter();
        // Console output is global to the process, so both writers are saved above and restored in
        // the finally block.
        Console.SetOut(written);
        Console.SetError(written);
        try
        {
            var context = new SceneObject("Context");
            CustomDebug.Log(null);
            CustomDebug.Log(message);
            CustomDebug.Log(message, context);
            CustomDebug.LogWarning(null, null);
            CustomDebug.LogWarning(message);
            CustomDebug.LogWarning(message, context);
            CustomDebug.LogError("message");
            CustomDebug.LogError(message, context);
            CustomDebug.LogFormat(null, null);
            CustomDebug.LogFormat("{0}", message);
            CustomDebug.LogWarningFormat("{0}", (object?[]?)null);
            CustomDebug.LogWarningFormat("{0}", message);
            // Two placeholders with one argument would throw a FormatException if the text were
            // ever formatted, as would passing a null format.
            CustomDebug.LogErrorFormat("{0} {1}", 1);
            CustomDebug.LogErrorFormat("{0}", message);
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(error);
        }

        // Nothing is written anywhere, and no message is even turned into text.
        Assert.Empty(LogLines);
        Assert.Empty(Errors);
        Assert.Equal(string.Empty, written.ToString());
        Assert.Equal(0, message.Formatted);
        Assert.False(CustomDebug.Enable);
        Assert.Equal("DEBUG_TARGET", CustomDebug.DEFINE_DEBUG);
    }

    private sealed class Telltale
    {
        public int Formatted { get; private set; }

        /// <summary>
        /// Counting here catches formatting work whose result is thrown away, which leaves no trace
        /// in any output.
        /// </summary>
        public override string ToString()
        {
            Formatted++;
            return "telltale";
        }
    }
}
