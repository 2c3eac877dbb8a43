#version 330
// Post-effect of the render demo: the picture darkened towards its corners by _Strength.
#include "Prelude.glsl"

uniform float _Strength = 0.6;

out vec4 finalColor;

void main()
{
    vec3 colour = texture(texture0, fragTexCoord).rgb;
    vec2 fromCentre = fragTexCoord - 0.5;
    finalColor = vec4(colour * (1.0 - _Strength * dot(fromCentre, fromCentre) * 2.0), 1.0);
}
