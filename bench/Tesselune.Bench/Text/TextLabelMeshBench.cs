using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace Tesselune.Bench.Text;

/// <summary>
/// A 200-character label with outline and shadow: building its mesh, setting the same text again and its
/// per-frame update when nothing changed (the last two must not allocate).
/// </summary>
[MemoryDiagnoser]
[MinColumn]
public class TextLabelMeshBench
{
    private const string TEXT =
        "Complete artworks to earn gems. The harder artwork - the more gems! Drag every piece onto its number " +
        "and watch the picture come alive, one polygon after another, until the whole artwork shines brightly.";

    private TextLabel _label = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        _label = new SceneObject("label").AddComponent<TextLabel>();
        _label.Font = Resources.Load<Font>("Fonts/PT_Sans-Regular");
        _label.FontSize = 40;
        _label.MaxWidth = 900;
        _label.Effect = TextEffect.OutlineAndShadow;
        _label.OutlineSize = 3f;
        _label.Text = TEXT;
        _label.ForceRebuildAndUpdate();
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public void BuildMesh() => _label.RebuildMesh();

    [Benchmark]
    public bool SetSameText()
    {
        _label.Text = TEXT;
        return _label.Dirty;
    }

    [Benchmark]
    public void UpdateUnchanged() => _label.UpdateView(true);
}
