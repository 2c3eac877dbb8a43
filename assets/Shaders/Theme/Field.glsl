// The field's look, shared by the background quad and the surfaces that show the field through themselves, so
// that both give one picture: the shadow camera's picture (the theme's field colour with the shadows on it), lit
// softly from the top in the day look and given a faint cool glow towards the top in the night look, the two
// mixed by "_LightMode" (0 night, 1 day).
uniform float _LightMode;

// height: 0 at the bottom edge of the screen, 1 at its top.
vec3 ThemedField(vec3 field, float height)
{
    vec3 day = field * (1.0 + 0.025 * (height - 0.5));
    vec3 night = field + vec3(0.012, 0.014, 0.03) * height;
    return mix(night, day, _LightMode);
}
