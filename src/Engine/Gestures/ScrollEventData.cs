namespace Tesselune.Engine.Gestures;

/// <summary>One frame's wheel turn as the gestures hand it out.</summary>
/// <param name="delta">Notches in this frame: y away from the player (up), x to the right.</param>
/// <param name="position">The pointer in game-area pixels, origin bottom left.</param>
/// <param name="camera">The camera through which the collider under the pointer was seen.</param>
public readonly record struct ScrollEventData(Vector2 delta, Vector2 position, Camera camera);
