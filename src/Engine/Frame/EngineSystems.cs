using Tesselune.Engine.Gestures;
using Tesselune.Engine.UI;

namespace Tesselune.Engine;

/// <summary>The engine's own systems in the frame phases; installed again after every reset.</summary>
internal static class EngineSystems
{
    internal static void Install()
    {
        FramePhases.Join(FramePhase.Gestures, GestureSystem.Step);
        FramePhases.Join(FramePhase.UIEvents, EventSystem.Dispatch);
        FramePhases.Join(FramePhase.Animation, Animation.StepAll);
        FramePhases.Join(FramePhase.Particles, ParticleSystem.StepAll);
        FramePhases.Join(FramePhase.Layout, LayoutSystem.Step);
    }
}
