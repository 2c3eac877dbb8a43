using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>Paints every vertex of its own mesh instance in the theme colour.</summary>
public class MeshColorSwitch : UIThemeSwitchable
{
    public MeshFilter? meshFilter;

    public override void Switch()
    {
        if (meshFilter == null || meshFilter.sharedMesh == null)
        {
            return;
        }

        var mesh = meshFilter.mesh;
        var colors = new Color[mesh.vertexCount];
        var color = ThemeColor;
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = color;
        }

        mesh.colors = colors;
    }
}
