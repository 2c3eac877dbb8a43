namespace Tween;

/// <summary>An instant tween that calls back; single-use ones call once in the life of the tween object.</summary>
public abstract class InvokeBase : TweenInstant
{
    // 1: reusable; 0: single-use, not yet called; -1: single-use, called.
    private int _invoked;

    protected InvokeBase(bool reusable)
    {
        _invoked = reusable ? 1 : 0;
    }

    public bool Invoked => _invoked < 0;

    public bool Reusable => _invoked == 1;

    public override void Update(float f)
    {
        if (_invoked < 0)
        {
            return;
        }

        // Marked before the call so that a callback that throws or re-enters is not called twice.
        if (_invoked == 0)
        {
            _invoked = -1;
        }

        Invoke();
    }

    protected abstract void Invoke();
}
