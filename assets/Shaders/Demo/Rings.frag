#version 330
// Drawn by a blit in the render demo: _Rings rings of _Color and _Color2 in a disc, clear outside it.
#include "Prelude.glsl"

uniform vec4 _Color2;
uniform float _Rings = 5.0;

out vec4 finalColor;

void main()
{
    float radius = length(fragTexCoord - 0.5) * 2.0;
    vec4 ring = mix(colDiffuse, _Color2, step(0.5, fract(radius * _Rings)));
    finalColor = radius <= 1.0 ? ring : vec4(0.0);
}
