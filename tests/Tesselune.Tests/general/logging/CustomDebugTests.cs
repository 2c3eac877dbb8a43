using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General.Logging;

public class CustomDebugTests
{
    [Fact]
    public void EveryOperationIsSilentAndTheFacadeIsOff()
    {
        CustomDebug.Log(null);
        CustomDebug.LogWarning(null, null);
        CustomDebug.LogError("message");
        CustomDebug.LogFormat(null, null);
        CustomDebug.LogWarningFormat("{0}", (object?[]?)null);
        CustomDebug.LogErrorFormat("{0} {1}", 1);

        Assert.False(CustomDebug.Enable);
        Assert.Equal("DEBUG_TARGET", CustomDebug.DEFINE_DEBUG);
    }
}
