#version 330
// The themed field: the shadow camera's picture (the theme's field colour with the shadows on it), lit softly
// from the top in the day look and given a faint cool glow towards the top in the night look.
#include "Prelude.glsl"

uniform sampler2D _Shadow;
uniform float _LightMode;

out vec4 finalColor;

void main()
{
    vec3 field = texture(_Shadow, fragTexCoord).rgb;
    float top = fragTexCoord.y - 0.5;
    vec3 day = field * (1.0 + 0.025 * top);
    vec3 night = field + vec3(0.012, 0.014, 0.03) * (top + 0.5);
    finalColor = vec4(mix(night, day, _LightMode), 1.0);
}
