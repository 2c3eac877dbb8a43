using Tesselune.Engine;

namespace Tesselune.Puzzle;

public partial class Gameplay
{
    /// <summary>
    /// Seconds from a placed piece to the save of the progress, in real time: a crash or a kill loses at most the
    /// pieces of these last seconds. Pieces placed in the meantime go with the same save.
    /// </summary>
    public const float PROGRESS_SAVE_DELAY = 2f;

    // When the placed pieces are saved, on the unscaled clock; negative while nothing waits.
    private double _progressSaveDue = -1;

    protected override void Update()
    {
        base.Update();
        if (_progressSaveDue >= 0 && Time.unscaledTimeAsDouble >= _progressSaveDue)
        {
            _progressSaveDue = -1;

            // The record is copied here, between frames' changes to it, and written off the frame.
            _data?.SaveInBackground();
        }
    }

    // The first piece since the last save sets the time; later ones do not push it back, so steady play is saved too.
    private void SaveProgressSoon()
    {
        if (_progressSaveDue < 0)
        {
            _progressSaveDue = Time.unscaledTimeAsDouble + PROGRESS_SAVE_DELAY;
        }
    }
}
