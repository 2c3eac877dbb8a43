/*
 * Guards the dependency order of the game's assemblies. One test reads the references compiled
 * into the listed assemblies and reports those that point to the same level or upwards; the other
 * checks that the composition root registers the layers in the same order. Both rest on s_order,
 * so a new layer needs its name there, at the right place.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Modules.General.Reflection;
using Tesselune.Composition;
using Xunit;

namespace Tesselune.Tests.Composition;

public sealed class LayerOrderTests
{
    // Lowest first: an assembly may reference only those before it. The engine and the platform's stand-ins sit below the game.
    private static readonly string[] s_order =
    {
        "Tesselune.Engine",
        "Tesselune.Platform",
        "Tesselune.Framework",
        "Tesselune.Foundation",
        "Tesselune.AppHost",
        "Tesselune.Services",
        "Tesselune.Shell",
        "Tesselune.Game",
        "Tesselune.Ads",
        "Tesselune.DevTools",
        "Tesselune",
    };

    // Only the desktop host and the executable know the window.
    private static readonly string[] s_above = { "Tesselune.Engine.Desktop", "Tesselune.App", "Raylib-cs" };

    [Fact]
    public void EveryLayerReferencesOnlyTheLayersBelowIt()
    {
        var wrong = new List<string>();
        for (var i = 0; i < s_order.Length; i++)
        {
            foreach (var reference in Assembly.Load(s_order[i]).GetReferencedAssemblies())
            {
                // A name outside the list gives -1 and passes unless s_above holds it. For
                // Tesselune.Framework i is 2, so a reference to Tesselune.Foundation, at 3, is
                // recorded.
                var at = Array.IndexOf(s_order, reference.Name);
                if (at >= i || s_above.Contains(reference.Name))
                {
                    wrong.Add(s_order[i] + " -> " + reference.Name);
                }
            }
        }

        Assert.True(wrong.Count == 0, "References against the order of the layers:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void TheCompositionRegistersEveryLayerOfTheGameInOrder()
    {
        // The slice skips the engine and the platform, which are not registered as layers.
        Assert.Equal(s_order[2..], CompositionRoot.Layers.Select(layer => layer.GetName().Name));
        Assert.Equal(CompositionRoot.Layers, GameAssemblies.All);
    }
}
