using Tesselune.Engine;

namespace Strata.Geometry;

/// <summary>The shared material of polygon meshes: vertex colours tinted by the material colour.</summary>
internal static class PolygonMaterials
{
    public const string PATH = "Materials/PolygonMesh";
    public const string SHADER = "Unlit/VertexColor";

    private static Material? s_builtIn;

    /// <summary>The resource material when the game ships one, else one made once from the vertex-colour shader.</summary>
    public static Material? Shared()
    {
        var loaded = Resources.Load<Material>(PATH);
        if (loaded != null)
        {
            return loaded;
        }

        // The resources hold no material files yet; the shader gives the same look.
        if (s_builtIn == null)
        {
            var shader = Shader.Find(SHADER);
            if (shader == null)
            {
                return null;
            }

            s_builtIn = new Material(shader) { name = "PolygonMesh" };
        }

        return s_builtIn;
    }
}
