using Tesselune.Engine;

namespace Tween;

/// <summary>An instant tween that destroys an engine object, at once or after a delay in seconds.</summary>
public sealed class DestroyObject : TweenInstant
{
    private EngineObject? _obj;
    private readonly float _delay;

    public DestroyObject(EngineObject obj, float delay = 0f)
    {
        _obj = obj;
        _delay = delay;
    }

    public override void Update(float f)
    {
        var obj = _obj;
        if (obj is null)
        {
            return;
        }

        // Forgotten first: destroying may run code that updates this tween again.
        _obj = null;
        if (!obj.IsAlive)
        {
            return;
        }

        if (_delay <= 0f)
        {
            EngineObject.Destroy(obj);
        }
        else
        {
            EngineObject.Destroy(obj, _delay);
        }
    }
}
