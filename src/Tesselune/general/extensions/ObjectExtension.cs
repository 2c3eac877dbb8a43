using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>A null test that counts a destroyed engine object as absent.</summary>
public static class ObjectExtension
{
    public static bool IsNull(this object? obj)
    {
        if (obj is null)
        {
            return true;
        }

        return obj is EngineObject engineObject && !engineObject.IsAlive;
    }
}
