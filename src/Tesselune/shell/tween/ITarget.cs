using Tesselune.Engine;

namespace Tween;

/// <summary>Anything a tween can animate; every implementation is also an engine object that can be destroyed.</summary>
public interface ITarget
{
    Vector3 Scale { get; set; }

    Vector3 Position { get; set; }

    Vector3 LocalPosition { get; set; }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    Vector3 Rotation { get; set; }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    Vector3 LocalRotation { get; set; }

    Color Color { get; set; }

    bool Visible { get; set; }

    void RunTween(BaseTween tween, TimeMode timeMode = TimeMode.Default);

    void StopTween(BaseTween tween);

    void StopTween(int tag);

    void StopAllTweens();
}
