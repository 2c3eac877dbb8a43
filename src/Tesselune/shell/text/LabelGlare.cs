using Tesselune.Engine;
using Tesselune.Shell.UI;

namespace Tesselune.Shell.Text;

/// <summary>Replays the glare over a label every few seconds.</summary>
public class LabelGlare : BaseGlare
{
    private float _period = 5f;
    private float _time;

    /// <summary>Seconds between two glares.</summary>
    public float period
    {
        get => _period;
        set => _period = value;
    }

    protected override void Update()
    {
        if (_time > _period)
        {
            StartRoutine(StartEffect());
            _time = 0f;
        }

        _time += Time.deltaTime;
    }
}
