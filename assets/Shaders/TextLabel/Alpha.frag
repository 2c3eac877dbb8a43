#version 330
// Label glyphs: atlas coverage times the vertex colour, faded by _AlphaColor.
#include "Prelude.glsl"

uniform float _AlphaColor = 1.0;

out vec4 finalColor;

void main()
{
    float coverage = texture(texture0, fragTexCoord).a;
    finalColor = vec4(fragColor.rgb, fragColor.a * coverage * _AlphaColor);
}
