namespace Tesselune.Engine;

/// <summary>One key or mouse button: the level fed by the platform and the edges seen by the frame.</summary>
internal struct ButtonState
{
    private bool _fed;
    private bool _pressLatch;
    private bool _releaseLatch;

    public bool Held { get; private set; }
    public bool Down { get; private set; }
    public bool Up { get; private set; }

    /// <summary>Takes the level the platform reports; true when it differs from the last one.</summary>
    public bool Feed(bool down)
    {
        if (down == _fed)
        {
            return false;
        }

        _fed = down;
        if (down)
        {
            // A release followed by a new press within one frame is simply a held key.
            _releaseLatch = false;
            _pressLatch = true;
        }
        else
        {
            _releaseLatch = true;
        }

        return true;
    }

    /// <summary>Latched edges make a press shorter than a frame still show as down in one frame and up in the next.</summary>
    public void Step()
    {
        if (_pressLatch)
        {
            _pressLatch = false;
            Down = true;
            Up = false;
            Held = true;
            return;
        }

        Down = false;
        Up = _releaseLatch;
        _releaseLatch = false;
        Held = _fed;
    }
}
