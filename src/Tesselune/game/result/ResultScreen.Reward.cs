using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Effects;
using Tween;

namespace Tesselune.Puzzle.Result;

public partial class ResultScreen
{
    public const float PANEL_SHIFT = 400f;

    /// <summary>The pull on each gem per frame, in design units.</summary>
    public const float GRAVITY = 40f;

    /// <summary>The balance the panel shows while gems arrive.</summary>
    public int CountedGems { get; private set; }

    /// <summary>The gems granted in this visit; 0 without a victory.</summary>
    public int Reward { get; private set; }

    // The grant is written before any animation, so closing early loses nothing.
    private void GetReward()
    {
        var pieces = _data?.Gameplay?.Puzzle?.PiecesCount ?? 0;
        var reward = RewardFor(pieces);
        var player = Player.Instance;
        var before = player.Gems;
        player.Gems = before + reward;
        player.Save();
        Reward = reward;
        CountedGems = before;
        var panel = GemsPanel;
        if (panel == null)
        {
            return;
        }

        // The panel follows the balance by itself; during the puff it counts the arrivals instead.
        panel.SetGemsCount(before);
        var node = panel.transform;
        node.StopAllTweens();
        node.RunTween(new Sequence(
            new Delay(1f),
            new InvokeAction(() =>
            {
                SetTouch(false);
                node.sceneObject.SetActive(true);
                panel.SetGemsCount(CountedGems);
            }),
            new EaseExponentialOut(new PositionBy(PANEL_SHIFT, 0f, 0.6f)),
            new InvokeAction(() => GemPuff(reward)),
            new Delay(2f),
            new InvokeAction(() => FloatingText.Spawn(reward, node, new Vector3(0f, 100f, -1f))),
            new Delay(2f),
            new EaseExponentialIn(new PositionBy(-PANEL_SHIFT, 0f, 0.6f)),
            new InvokeAction(() =>
            {
                SetTouch(true);
                node.sceneObject.SetActive(false);
            })));
    }

    private void GemPuff(int reward)
    {
        var panel = GemsPanel;
        if (panel == null)
        {
            return;
        }

        var screen = Game.Instance?.ScreenCoords ?? default;
        var from = new Vector3(screen.center.x, screen.center.y, 0f);
        var puff = GoodiesPuff.Invoke(
            from,
            panel.transform,
            reward,
            () =>
            {
                CountedGems++;
                if (panel != null)
                {
                    panel.SetGemsCount(CountedGems);
                    Help.BounceInner(panel.transform);
                }
            },
            Resources.Load<Material>(Materials.Gem),
            100f,
            new Vector2(50f, 50f),
            () =>
            {
                if (panel != null)
                {
                    CountedGems = Player.Instance.Gems;
                    panel.SetGemsCount(CountedGems);
                    panel.InvokeWaveAnimation();
                }
            },
            GRAVITY * DesignSize.WORLD_SCALE,
            0.5f,
            new Vector2(-45f, 45f),
            new Vector2(50f, 800f));

        // Sizes and speeds are taken in the puff's own units, so under the screen they stay design units; the
        // pull acts on world velocities, hence its conversion above.
        var world = puff.transform.position;
        puff.transform.SetParent(transform, false);
        puff.transform.position = world;
        if (puff.System?.GetComponent<ParticleSystemRenderer>() is { } renderer)
        {
            renderer.sortingOrder = ResultScene.ORDER + 10;
        }
    }

    private static void SetTouch(bool on)
    {
        if (Game.Instance is { } game)
        {
            game.ActiveTouch = on;
        }
    }
}
