#version 330
// Placed polygons (fill 1) in their own colours; the others are left out. A wave front travels from
// _Source outward by _Progress units (both in the mesh's units) and lights the polygons it passes.
#include "Prelude.glsl"

uniform vec4 _Source;
uniform float _Progress;

out vec4 finalColor;

const float WAVE_WIDTH = 120.0;
const float WAVE_LIGHT = 0.35;

void main()
{
    // A fill between 0 and 1 is not yet placed.
    if (fragNormal.y < 1.0)
    {
        discard;
    }

    vec3 color = fragColor.rgb;
    if (_Progress > 0.0)
    {
        float behind = _Progress - distance(fragTexCoord, _Source.xy);
        float front = clamp(behind / WAVE_WIDTH, 0.0, 1.0) * clamp(1.0 - behind / WAVE_WIDTH, 0.0, 1.0) * 4.0;
        color = mix(color, vec3(1.0), front * WAVE_LIGHT);
    }

    finalColor = vec4(color, fragColor.a) * colDiffuse;
}
