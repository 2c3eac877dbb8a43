/*
 * Lists the kinds of object a ColorScheme can colour; the type decides which accessor it uses.
 */
namespace ColorSchemeEditor;

public enum SchemeType
{
    None = 0,
    Material = 1,
    UiImage = 2,
    LineRenderer = 3,
    TextMesh = 4,
    TextMeshPro = 5,
}
