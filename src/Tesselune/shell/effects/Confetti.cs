using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Shell.Sound;

namespace Tesselune.Shell.Effects;

/// <summary>
/// The completion celebration: three bursts of confetti from points that wander across the top of the screen,
/// each with the fireworks sound and a light haptic tap.
/// </summary>
public class Confetti : Behaviour
{
    public const string TEMPLATE = "Confetti";

    /// <summary>The sound of each burst.</summary>
    public const string SOUND = "Audio/SFX/pixel_art_fireworks";

    /// <summary>Height of the first burst above the screen's centre, in design units.</summary>
    public const float START_HEIGHT = 600f;
    public const float START_DEPTH = -13f;

    private bool _started;
    private ParticleSystem? _system;

    /// <summary>Whether <see cref="Explode"/> has run on this object.</summary>
    public bool Started => _started;

    /// <summary>The bursts made so far.</summary>
    public int Bursts { get; private set; }

    /// <summary>A fresh copy of the template from the game's resources.</summary>
    public static Confetti Load()
    {
        EffectTemplates.EnsureRegistered();
        var template = Resources.Load<SceneObject>(TEMPLATE)
            ?? throw new InvalidOperationException("Confetti template not found!");
        return Instantiate(template).GetComponent<Confetti>()!;
    }

    /// <summary>Celebrates in the core object's scene, above the screen's centre, after delay seconds.</summary>
    public static Confetti InvokeConfetti(float delay, Action? explosionAction)
    {
        var confetti = Load();
        var game = Game.Instance;
        var centre = Vector2.zero;
        if (game != null)
        {
            SceneRegistry.MoveObjectToScene(confetti.sceneObject, game.sceneObject.scene);
            centre = game.ScreenCoords.center;
        }

        confetti.transform.position = new Vector3(centre.x, centre.y, 0f).Translate(World(0f, START_HEIGHT)) + new Vector3(0f, 0f, START_DEPTH);
        confetti.Explode(delay, explosionAction);
        return confetti;
    }

    /// <summary>Starts the bursts once per object; a second call does nothing.</summary>
    public void Explode(float delay, Action? action)
    {
        if (_started)
        {
            return;
        }

        _system = GetComponent<ParticleSystem>();
        if (_system == null)
        {
            return;
        }

        var main = _system.main;
        main.startDelay = delay;
        _started = true;
        _system.Play();
        StartRoutine(BurstRoutine(delay, action));
    }

    // Design units of the screen to world units of the world camera.
    private static Vector2 World(float x, float y) => new(x * CoreTemplate.WORLD_SCALE, y * CoreTemplate.WORLD_SCALE);

    private IEnumerator BurstRoutine(float delay, Action? action)
    {
        yield return new WaitForSeconds(delay);
        Burst(action);
        yield return new WaitForSeconds(0.1f);
        transform.position = transform.position.Translate(World(-250f, -120f));
        yield return new WaitForSeconds(0.5f);
        Burst(action);
        yield return new WaitForSeconds(0.1f);
        transform.position = transform.position.Translate(World(500f, 30f));
        yield return new WaitForSeconds(0.5f);
        Burst(action);
        yield return new WaitForSeconds(0.1f);
        transform.position = transform.position.Translate(World(-200f, 100f));
    }

    private void Burst(Action? action)
    {
        Bursts++;
        SoundManager.Instance?.PlaySfx(SOUND, false);
        Haptic.DoLight();
        action?.Invoke();
    }
}
