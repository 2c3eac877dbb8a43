using Tesselune.Engine;
using Tesselune.Puzzle.Library;

namespace Tesselune.Puzzle;

public partial class Gameplay
{
    /// <summary>What the gameplay scene is opened with; the screen keeps this very object.</summary>
    public class Data
    {
        public ArtworkData? ArtworkData;

        /// <summary>The artwork's progress record; none when it was never stored.</summary>
        public ArtworkStateData? ArtworkStateData;

        /// <summary>The tutorial replay: the tutorial always runs and nothing is saved.</summary>
        public bool Tutorial;

        /// <summary>Writes the record to the artwork's progress file; a failed write is logged and play goes on.</summary>
        public void Save()
        {
            if (ArtworkData is null || Tutorial || ArtworkStateData is null)
            {
                return;
            }

            if (!ArtworkStateData.Save(ArtworkData.Name))
            {
                EngineLog.Error("Gameplay: the progress of '" + ArtworkData.Name + "' could not be saved.");
            }
        }

        /// <summary>As <see cref="Save"/>, written on a worker from a copy taken now; a failed write is logged there.</summary>
        public void SaveInBackground()
        {
            if (ArtworkData is null || Tutorial || ArtworkStateData is null)
            {
                return;
            }

            ArtworkStateData.SaveInBackground(ArtworkData.Name);
        }
    }
}
