using Tesselune.Engine;

namespace Modules.Advertising;

/// <summary>Where the simulated banner goes: its size, the anchor on the canvas and the shift of its centre.</summary>
public readonly record struct BannerViewSettings(Vector2 size, Vector2 anchor, Vector2 positionShift);
