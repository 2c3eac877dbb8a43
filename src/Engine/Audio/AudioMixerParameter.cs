namespace Tesselune.Engine;

/// <summary>A float parameter of a mixer with its default value; only exposed ones can be set from code.</summary>
internal readonly record struct AudioMixerParameter(string Name, float Value, bool Exposed);
