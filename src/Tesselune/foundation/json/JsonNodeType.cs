namespace Tesselune.Foundation.Json;

/// <summary>The kind of a JSON node; the numbers are the binary form's node-type bytes.</summary>
public enum JsonNodeType
{
    Object = 0,
    Array = 1,
    Boolean = 2,
    Numeric = 3,
    String = 4,
}
