using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tesselune.Bench.UI;

/// <summary>
/// Layout of a 500-element UI tree (a scaled canvas, 20 rows in a horizontal layout group each, 24 images per row)
/// after one change: one row resized, or the screen resized so that the whole tree follows.
/// </summary>
[MemoryDiagnoser]
public class UiLayoutBench
{
    private const int Rows = 20;
    private const int PerRow = 24;

    private RectTransform _row = null!;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        Screen.SetSize(1080, 1920);
        var canvasObject = new SceneObject("canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        for (var r = 0; r < Rows; r++)
        {
            var row = new SceneObject("row").AddComponent<HorizontalLayoutGroup>();
            row.transform.SetParent(canvas.transform, false);
            row.childControlWidth = true;
            row.childControlHeight = true;
            var rect = row.rectTransform;
            rect.anchorMin = new Vector2(0f, 1f);
            rect.anchorMax = Vector2.one;
            rect.sizeDelta = new Vector2(-40f, 80f);
            rect.anchoredPosition = new Vector2(0f, -100f * (r + 1));
            for (var i = 0; i < PerRow; i++)
            {
                var image = new SceneObject("cell").AddComponent<Image>();
                image.transform.SetParent(row.transform, false);
                image.rectTransform.sizeDelta = new Vector2(30f, 30f);
            }

            if (r == Rows / 2)
            {
                _row = rect;
            }
        }

        // Warm up: every rect, group and notice settles and the lists reach their size.
        EngineLoop.RunFrames(3, 1f / 60f);
        for (var i = 0; i < 8; i++)
        {
            ResizeOneRow();
            ResizeScreen();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public void ResizeOneRow()
    {
        _flip = !_flip;
        _row.sizeDelta = new Vector2(_flip ? -80f : -40f, 80f);
        Canvas.ForceUpdateCanvases();
    }

    [Benchmark]
    public void ResizeScreen()
    {
        _flip = !_flip;
        Screen.SetSize(_flip ? 1536 : 1080, _flip ? 2048 : 1920);
        Canvas.ForceUpdateCanvases();
    }
}
