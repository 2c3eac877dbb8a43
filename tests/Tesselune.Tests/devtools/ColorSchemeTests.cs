/*
 * Checks how a colour scheme stores a colour per preset and target parameter, and how changes
 * reach materials and scene renderers. MakeScheme builds the common data and installs it as the
 * current ColorSchemeManager, through which listeners find their scheme by id. Colours set in the
 * active preset are applied and announced, those of other presets only stored. The manager and its
 * events are static, so a test depends on what was last installed with Use.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using UaMenu.ColorSchemeEditor;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class ColorSchemeTests : DevMenuTestBase
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>A scheme of a material set (adapters naming 3, 1 and 2 colour properties) and a sprite, two presets.</summary>
    internal static (ColorScheme Scheme, Target Set, Target Sprite, Material[] Materials) MakeScheme(string name = "Scheme")
    {
        var scheme = new ColorScheme(name);
        scheme.AddPreset();
        scheme.AddPreset();
        var materials = new[] { new Material(Shader.Find(Tesselune.Engine.UI.Graphic.SHADER)!), new Material(Shader.Find(Tesselune.Engine.UI.Graphic.SHADER)!), new Material(Shader.Find(Tesselune.Engine.UI.Graphic.SHADER)!) };
        var set = new Target { displayName = "Set", type = TargetTypes.MaterialSet };
        set.materialSet.adapters.Add(new MaterialAdapter { material = materials[0], shaderParams = { "_A", "_B", "_C" } });
        set.materialSet.adapters.Add(new MaterialAdapter { material = materials[1], shaderParams = { "_A" } });
        // The empty first name holds the place of index 0, so this adapter takes part only at
        // index 1.
        set.materialSet.adapters.Add(new MaterialAdapter { material = materials[2], shaderParams = { "", "_B2" } });
        scheme.AddTarget(set);
        // Run after the set has joined the scheme, and again whenever the adapters change, because
        // it brings each preset's colours in line with the parameters.
        set.materialSet.RecalculateDisplayParams(scheme, set);
        var sprite = new Target { displayName = "Sprite", type = TargetTypes.SpriteRenderer };
        scheme.AddTarget(sprite);
        var manager = new ColorSchemeManager();
        manager.colorSchemes.Add(scheme);
        ColorSchemeManager.Use(manager);
        return (scheme, set, sprite, materials);
    }

    [Fact]
    public void ParametersGrowWithTheAdaptersAndEveryPresetHoldsWhiteForEachColourId()
    {
        var (scheme, set, _, _) = MakeScheme();
        // The longest adapter decides the count: 3, 1 and 2 names give three parameters.
        Assert.Equal(new[] { "_A", "_B", "_C" }, set.ShaderParams);
        foreach (var preset in scheme.presets)
        {
            // Three colours for the set and one for the sprite.
            Assert.Equal(4, preset.colors.Count);
            Assert.Equal(Color.white, preset.GetColor(set.GetColorId(2)!));
        }

        set.materialSet.displayParams[1] = "Shown";
        Assert.Equal(new[] { "_A", "Shown", "_C" }, set.materialSet.DisplayNames);
        // A colour id is the target's id, a dot and the index. The index is not checked against
        // the number of parameters, so 12 still gives an id, while a negative one gives null.
        Assert.Equal(set.id + ".12", set.GetColorId(12));
        Assert.Equal(set.id, Target.ColorIdToTargetId(set.GetColorId(12)!));
        Assert.Equal(set.GetColorId(2), set.GetColorId("_C"));
        Assert.Null(set.GetColorId(-1));

        // The longest adapters now have two names, so index 2 no longer exists and its colour must
        // go from both presets.
        set.materialSet.adapters[0].shaderParams.RemoveAt(2);
        set.materialSet.RecalculateDisplayParams(scheme, set);
        Assert.All(scheme.presets, p => Assert.False(p.colors.ContainsKey(set.GetColorId(2)!)));
    }

    [Fact]
    public void ColoursOfTheActivePresetRecolourMaterialsAndTellListenersAndOthersStayQuiet()
    {
        var (scheme, set, sprite, materials) = MakeScheme();
        var changes = new List<string>();
        var presets = 0;
        ColorSchemeManager.OnColorChanged += (_, id) => changes.Add(id);
        ColorSchemeManager.OnPresetChanged += _ => presets++;

        scheme.SetColor(scheme.presets[0], set, 0, Red);
        Assert.Equal(Red, materials[0].GetColor("_A"));
        // Index 0 is "_A" in the first two adapters, so one change recolours both materials, yet
        // listeners are told once, with the target's id.
        Assert.Equal(Red, materials[1].GetColor("_A"));
        Assert.Equal(new[] { set.id }, changes);

        // Three quiet cases: the same colour again, a colour for the inactive preset, which is
        // stored all the same, and an index beyond the set's three parameters.
        scheme.SetColor(scheme.presets[0], set, 0, Red);
        scheme.SetColor(scheme.presets[1], set, 1, Color.blue);
        scheme.SetColor(scheme.presets[0], set, 5, Color.blue);
        Assert.Single(changes);
        Assert.Equal(Color.blue, scheme.presets[1].GetColor(set.GetColorId(1)!));

        // The adapter with one name is coloured for index 0 only; the third takes index 1 by its own name.
        scheme.SetActivePreset(1);
        Assert.Equal(Color.blue, materials[2].GetColor("_B2"));
        Assert.Equal(Color.white, materials[1].GetColor("_A"));
        scheme.SetActivePreset(1);
        // Choosing the preset that is already active raises the event again, hence 2.
        Assert.Equal(2, presets);

        Assert.Throws<ArgumentOutOfRangeException>(() => scheme.SetActivePreset(2));
        // The range is checked before anything is changed, so the active preset survives the
        // exception.
        Assert.Equal(1, scheme.activePreset);

        scheme.SetColor(scheme.presets[1], sprite.GetColorId(0)!, Red);
        Assert.Equal(sprite.id, changes[^1]);
    }

    [Fact]
    public void AListenerColoursItsRendererAtStartAndFollowsItsOwnSchemeAndTargetOnly()
    {
        var (scheme, set, sprite, _) = MakeScheme();
        scheme.SetColor(scheme.presets[0], sprite, 0, Red);
        var node = new SceneObject("Sprite");
        var renderer = node.AddComponent<SpriteRenderer>();
        var listener = node.AddComponent<ColorSchemeListener>();
        listener.colorSchemeId = scheme.id;
        listener.schemeTargetId = sprite.id;
        // The colour was set before the listener existed, so the listener has to fetch it when it
        // starts in this frame.
        Frames();
        Assert.Equal(Red, renderer.color);

        // Black is in no preset, so it shows whether the listener repaints: a change to the set
        // must leave it, one to the sprite must replace it.
        renderer.color = Color.black;
        scheme.SetColor(scheme.presets[0], set, 0, Color.blue);
        Assert.Equal(Color.black, renderer.color);
        scheme.SetColor(scheme.presets[0], sprite, 0, Color.green);
        Assert.Equal(Color.green, renderer.color);

        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        var target = new Target { type = TargetTypes.LineRenderer };
        scheme.AddTarget(target);
        // A line renderer target has two colours, index 0 for the start and index 1 for the end;
        // the start keeps the default white.
        scheme.SetColor(scheme.presets[0], target, 1, Red);
        var lineListener = line.sceneObject.AddComponent<ColorSchemeListener>();
        lineListener.colorSchemeId = scheme.id;
        lineListener.schemeTargetId = target.id;
        Frames();
        Assert.Equal((Color.white, Red), (line.startColor, line.endColor));

        EngineObject.Destroy(node);
        Frames();
        // Passes if the preset change no longer reaches the destroyed listener.
        scheme.SetActivePreset(0);
    }

    [Fact]
    public void RemovingTheActiveLastPresetGoesBackToTheFirstAndTheAssetListsRebuildTheColours()
    {
        var (scheme, _, _, _) = MakeScheme();
        scheme.SetActivePreset(1);
        // Index 1 no longer exists once one preset is left, so the active index has to return to
        // 0.
        scheme.RemovePreset(1);
        Assert.Equal(0, scheme.activePreset);

        var preset = new ColorSchemePreset();
        // Keys and colours are paired by position up to the shorter list: three keys and two
        // colours leave "a" and "b", and "c" is dropped.
        preset.SetLists(new List<string> { "a", "b", "c" }, new List<Color> { Red, Color.blue });
        preset.OnAfterDeserialize();
        Assert.Equal(2, preset.colors.Count);
        preset.OnBeforeSerialize();
        Assert.Equal(new[] { "a", "b" }, preset.Lists.Keys);

        // Without a manager a lookup gives null, and announcing a preset change must pass without
        // throwing.
        ColorSchemeManager.Use(null);
        Assert.Null(ColorSchemeManager.GetScheme(scheme.id));
        ColorSchemeManager.PresetChanged(scheme);
    }
}
