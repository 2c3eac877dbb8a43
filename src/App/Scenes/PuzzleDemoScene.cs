/*
 * Prepares one library artwork as a puzzle and fills some of its pieces, so that placed and open
 * ones show side by side. Build depends on its order: the wireframe and the mesh are set before
 * Postprocess, and the fresh progress is applied before any piece is filled.
 */
using System;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;

namespace Tesselune.App.Scenes;

/// <summary>An artwork of the shipped library prepared as a puzzle, its left half placed, with outlines and numbers.</summary>
public static class PuzzleDemoScene
{
    public const string NAME = "puzzle-demo";
    public const string ARTWORK = "monkey";
    /// <summary>
    /// Side of the puzzle in its own units; the node's scale of 7.2 * 0.9 / 900 = 0.0072 brings it
    /// to 6.48 world units.
    /// </summary>
    public const float PUZZLE_SIZE = 900f;
    public const float LINE_WIDTH = 1.25f;

    public static void Register() => SceneRegistry.Register(NAME, Build);

    private static void Build()
    {
        SceneSetup.AddMainCamera().backgroundColor = new Color(0.961f, 0.949f, 0.925f, 1f);
        var artwork = ArtworksLibrary.Instance?.GetArtworkByName(ARTWORK)
            ?? throw new InvalidOperationException($"The library has no artwork '{ARTWORK}'.");

        var numbers = NumbersFontManager.Create(SceneSetup.LoadFont());
        var node = new SceneObject("Puzzle");
        node.AddComponent<MeshFilter>();
        node.AddComponent<MeshRenderer>();
        var puzzle = node.AddComponent<Tesselune.Puzzle.Puzzle>();
        var wire = new SceneObject("Wireframe");
        wire.transform.SetParent(node.transform, false);
        wire.transform.localPosition = new Vector3(0f, 0f, -0.01f);
        wire.AddComponent<MeshFilter>();
        wire.AddComponent<MeshRenderer>().sortingOrder = 1;
        puzzle.Wireframe = wire.AddComponent<WireframeView>();

        puzzle.Mesh = artwork.Mesh;
        puzzle.Postprocess(new Vector2(PUZZLE_SIZE, PUZZLE_SIZE), null, !artwork.HardMode, numbers);
        puzzle.Wireframe.LineWidth = LINE_WIDTH;
        // The game area is 7.2 units wide; the picture takes nine tenths of it.
        node.transform.localScale = Vector3.one * (7.2f * 0.9f / PUZZLE_SIZE);

        var state = ArtworkStateData.Create(artwork);
        puzzle.ApplyProgress(state.Progress);
        // Pieces are numbered from 1. A piece that crosses the middle goes by its incenter, and
        // one with its incenter exactly at 0 stays open.
        for (var k = 1; k <= puzzle.PiecesCount; k++)
        {
            if (puzzle.GetIncenter(k).x < 0f)
            {
                puzzle.FillPolygon(k);
            }
        }

        puzzle.MeshRenderer!.enabled = true;
    }
}
