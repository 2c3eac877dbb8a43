namespace Tesselune.Engine;

/// <summary>One finger report waiting for the next frame step.</summary>
internal readonly record struct TouchEvent(TouchEventKind Kind, int FingerId, Vector2 Position);
