/*
 * Lays out a canvas with a gems panel, a hexel picture and a shake panel, and places an orbiting
 * particle system beside them in world space. Build creates the nodes and hands the ones that
 * change to Tour, which drives everything from one running clock in Update. Confetti and gems
 * follow their own repeating schedules, the hexels' progress is computed from the clock, and a few
 * frames of made-up acceleration set off the shake. The shake comes back through the ShakeToAction
 * event, whose handler only starts the wobble that later frames play out.
 */
using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Effects;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.App.Scenes;

/// <summary>
/// The celebration effects on the themed background: confetti bursting above the centre, a puff of gems drawn
/// to the gems panel (its counter counts the hits), particles orbiting a centre, a picture revealed by hexels,
/// and a simulated shake of the device that makes the shake panel wobble.
/// </summary>
public static class EffectsDemoScene
{
    public const string NAME = "effects-demo";
    public const int GEMS = 24;

    private static readonly Color s_ink = new(0.18f, 0.19f, 0.26f, 1f);
    private static readonly Color s_panel = Color.white;
    private static readonly Color s_teal = new(0.16f, 0.6f, 0.56f, 1f);
    private static readonly Color s_gem = new(0.3f, 0.75f, 0.95f, 1f);

    public static void Register() => SceneRegistry.Register(NAME, Build);

    private static void Build()
    {
        var game = SceneSetup.Core();
        Player.Instance.LightMode = true;
        BackgroundTemplate.Build(game.WorldCamera!);
        var canvas = MessageDialogScene.AddCanvas("Canvas", game.WorldCamera, 0);
        var panels = MessageDialogScene.VertexColorMaterial();
        MessageDialogScene.AddLabel(canvas, "Title", Fonts.PtSans_bold, 84, s_ink, new Vector3(0f, 820f, 0f), "Celebrations");

        var gems = Panel(canvas, panels, "Gems", new Vector3(300f, 640f, 0f), new Vector2(340f, 120f));
        var counter = MessageDialogScene.AddLabel(gems, "Count", Fonts.PtSans_bold, 52, s_ink, Vector3.zero, "Gems: 0");

        Caption(canvas, "Orbit", new Vector3(-260f, -260f, 0f));
        AddOrbit(new Vector3(-260f, -520f, 0f));

        Caption(canvas, "Hexels", new Vector3(260f, -260f, 0f));
        var hexels = AddHexels(canvas, new Vector3(260f, -520f, 0f));

        var shake = Panel(canvas, panels, "Shake", new Vector3(0f, -820f, 0f), new Vector2(560f, 120f));
        var shakeLabel = MessageDialogScene.AddLabel(shake, "Caption", Fonts.PtSans_bold, 48, s_ink, Vector3.zero, "Shake the device");

        // Tour uses these properties without null checks, so all of them have to be filled before
        // its first Update.
        var tour = canvas.sceneObject.AddComponent<Tour>();
        tour.Counter = counter;
        tour.Gems = gems;
        tour.Hexels = hexels;
        tour.Shake = shake;
        tour.ShakeLabel = shakeLabel;
    }

    /// <summary>
    /// Position and size are in the canvas's design units. Shadow, fill and any label added later
    /// hang under the returned node, so moving it, as the wobble does, moves the whole panel.
    /// </summary>
    private static Transform Panel(Transform canvas, Material material, string name, Vector3 position, Vector2 size)
    {
        var node = new SceneObject(name);
        node.transform.SetParent(canvas, false);
        node.transform.localPosition = position;
        PanelMesh.SoftShadow(node.transform, size.x, size.y, 28f, new Color(0f, 0f, 0f, 0.07f));
        PanelMesh.Add(node.transform, "Fill", PanelMesh.RoundedRect(size.x, size.y, 28f, s_panel), material, Vector3.zero, 1);
        return node.transform;
    }

    private static void Caption(Transform canvas, string text, Vector3 position) =>
        MessageDialogScene.AddLabel(canvas, text, Fonts.PtSans_bold, 48, s_ink, position, text);

    /// <summary>
    /// Converts canvas design units to world units, for effects that are not children of the canvas
    /// and so don't get its scale.
    /// </summary>
    private static Vector3 World(Vector3 design) => design * DesignSize.WORLD_SCALE;

    // A ring of particles thrown sideways and held around its centre by the orbit's pull.
    private static void AddOrbit(Vector3 design)
    {
        var centre = new SceneObject("Orbit centre");
        // Centre and emitter share the same depth, so their offset of 0.9 world units lies purely
        // sideways.
        centre.transform.position = World(design) + new Vector3(0f, 0f, -10f);
        var node = new SceneObject("Orbit");
        node.transform.position = World(design) + new Vector3(0.9f, 0f, -10f);
        var system = node.AddComponent<ParticleSystem>();
        node.GetComponent<ParticleSystemRenderer>()!.sharedMaterial = EffectTemplates.ParticleMaterial("Orbit");
        node.GetComponent<ParticleSystemRenderer>()!.sortingOrder = 40;
        // A fixed seed keeps the random lifetimes, speeds and sizes repeatable.
        system.randomSeed = 11;
        var main = system.main;
        main.loop = true;
        main.duration = 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(3f, 4f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.3f, 1.6f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.05f, 0.1f);
        main.startColor = new ParticleSystem.MinMaxGradient(s_teal, s_gem);
        // With no gravity of its own, the system leaves ParticlesOrbit as the pull that bends the
        // paths.
        main.gravity = Vector3.zero;
        // Particles are simulated in world space, the same space in which the centre is placed.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        // At 40 a second and lifetimes of 3 to 4 seconds, the ring settles at roughly 40 * 3.5 =
        // 140 particles.
        system.emission.rateOverTime = 40f;
        system.shape.shapeType = ParticleSystemShapeType.Cone;
        system.shape.angle = 5f;
        system.shape.radius = 0.05f;
        system.colorOverLifetime.enabled = true;
        // Alpha falls to zero by the end of life, so particles fade out instead of vanishing at
        // once.
        system.colorOverLifetime.endColor = new Color(1f, 1f, 1f, 0f);
        var orbit = node.AddComponent<ParticlesOrbit>();
        orbit.CenterOfGravity = centre.transform;
        orbit.Strength = 0.04f;
        system.Play();
    }

    // A square of the day's colours, revealed cell by cell.
    private static HexelsController AddHexels(Transform canvas, Vector3 position)
    {
        var node = new SceneObject("Hexels");
        node.transform.SetParent(canvas, false);
        node.transform.localPosition = position;
        // Half the side in design units, giving a picture 380 by 380 around the node's origin.
        // Vertices, uv and colours run in the same corner order from the bottom left, and the two
        // triangles share the diagonal from corner 0 to corner 2.
        const float half = 190f;
        var warm = new Color(0.98f, 0.8f, 0.3f, 1f);
        var coral = new Color(0.93f, 0.42f, 0.36f, 1f);
        node.AddComponent<MeshFilter>().sharedMesh = new Mesh
        {
            name = "Hexel picture",
            vertices = new[] { new Vector3(-half, -half, 0f), new Vector3(half, -half, 0f), new Vector3(half, half, 0f), new Vector3(-half, half, 0f) },
            uv = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) },
            colors = new[] { s_teal, s_gem, warm, coral },
            triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = Resources.Load<Material>("Materials/HexelsReveal");
        renderer.sortingOrder = 3;
        return node.AddComponent<HexelsController>();
    }

    /// <summary>Fires the confetti and the gems again and again, runs the hexels back and forth and simulates one shake.</summary>
    private sealed class Tour : Behaviour
    {
        /// <summary>
        /// Seconds on the tour's clock; the two intervals below are in seconds as well.
        /// </summary>
        public const float SHAKE_AT = 1.0f;
        public const float CONFETTI_EVERY = 2.4f;
        public const float GEMS_EVERY = 4.5f;

        private float _time;
        private int _hits;
        /// <summary>
        /// Jolts sent so far. It stops at 6 and isn't reset, so the shake is simulated once per
        /// tour.
        /// </summary>
        private int _shakeFrames;
        /// <summary>
        /// Seconds of wobble left; zero means the panel is at rest.
        /// </summary>
        private float _wobble;
        /// <summary>
        /// Clock time of the next burst. Both schedules start at zero, so confetti and gems fire on
        /// the first Update.
        /// </summary>
        private float _nextConfetti;
        private float _nextGems;

        public TextLabel? Counter { get; set; }

        public Transform? Gems { get; set; }

        public HexelsController? Hexels { get; set; }

        public Transform? Shake { get; set; }

        public TextLabel? ShakeLabel { get; set; }

        protected override void Start()
        {
            Background.Instance!.Switch();
            // Paired with the removal in OnDestroy; without it the event would go on holding this
            // tour and calling it after its labels are gone.
            ShakeToAction.Instance.Shaked += OnShaked;
        }

        protected override void Update()
        {
            if (_time >= _nextConfetti)
            {
                // The clock is exactly zero only on the first Update, so the first burst passes
                // 0.3 and the later ones 0.
                Confetti.InvokeConfetti(_time == 0f ? 0.3f : 0f, null);
                // Adding to the planned time rather than the current one keeps late frames from
                // piling up: a burst fired at 2.41 is still followed by one due at 4.8.
                _nextConfetti += CONFETTI_EVERY;
            }

            if (_time >= _nextGems)
            {
                // The callback raises the running total and rewrites the label, so the count
                // carries on from one puff to the next.
                GoodiesPuff.Invoke(
                    World(new Vector3(0f, 150f, 0f)), Gems!, GEMS, () => Counter!.Text = "Gems: " + ++_hits, GemMaterial(),
                    0.16f, new Vector2(340f, 120f), null, 0.25f, 1f, new Vector2(-45f, 45f), new Vector2(2.5f, 4f));
                _nextGems += GEMS_EVERY;
            }

            _time += Time.deltaTime;
            // Progress climbs from 0 to 1 in 1.6 seconds and falls back in the next 1.6: at 2.4
            // seconds the ratio is 1.5, which gives 0.5.
            Hexels!.AnimationProgress = Mathf.PingPong(_time / 1.6f, 1f);

            // The desktop has no accelerometer: a few frames of jolts stand in for the player's shake.
            if (_time >= SHAKE_AT && _shakeFrames < 6)
            {
                // Even frames push to +3 and odd ones to -3, so the six jolts reverse direction
                // each frame, while z keeps the resting -1.
                InputFeed.SetAcceleration(new Vector3(_shakeFrames % 2 == 0 ? 3f : -3f, 0f, -1f));
                _shakeFrames++;
            }
            else
            {
                // Puts the resting value back, so the last jolt doesn't stay in the input after
                // the shake.
                InputFeed.SetAcceleration(new Vector3(0f, 0f, -1f));
            }

            if (_wobble > 0f)
            {
                _wobble = MathF.Max(0f, _wobble - Time.deltaTime);
                // The swing shrinks with the time left: up to 24 * 1.2 = 28.8 units at the start,
                // 24 with one second left. The clamp above makes the last step exactly zero, which
                // returns the panel to the centre. The -820 must match the panel's position in
                // Build.
                Shake!.localPosition = new Vector3(MathF.Sin(_wobble * 60f) * 24f * _wobble, -820f, 0f);
            }
        }

        protected override void OnDestroy()
        {
            ShakeToAction.Instance.Shaked -= OnShaked;
        }

        private static Material GemMaterial()
        {
            var material = EffectTemplates.ParticleMaterial("Gem");
            material.color = s_gem;
            return material;
        }

        private void OnShaked(object? sender, EventArgs e)
        {
            // Set rather than added, so another shake during a wobble restarts it at 1.2 seconds.
            _wobble = 1.2f;
            ShakeLabel!.Text = "Shaken!";
        }
    }
}
