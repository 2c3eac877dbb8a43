namespace Serialization;

/// <summary>The kind of value a <see cref="SerializedValue"/> slot holds.</summary>
public enum SerializedType
{
    Boolean = 1,
    Integer = 2,
    Float = 3,
    String = 4,
    ObjectReference = 5,
    Vector2 = 6,
    Vector3 = 7,
    Vector4 = 8,
    Rect = 9,
    AnimationCurve = 10,
    Bounds = 11,
    Gradient = 12,
    Quaternion = 13,
    Generic = 14,
}
