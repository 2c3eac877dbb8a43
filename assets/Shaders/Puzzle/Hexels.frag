#version 330
// The time-lapse: each polygon carries its replay number in the normal's x (the first placed carries the
// highest). As _Value falls, polygons whose number lies above it fade in over 20 steps, in placing order.
#include "Prelude.glsl"

uniform float _Value;

out vec4 finalColor;

const float FADE_STEPS = 20.0;

void main()
{
    float shown = clamp((fragNormal.x - _Value) / FADE_STEPS, 0.0, 1.0);
    if (shown <= 0.0)
    {
        discard;
    }

    // A polygon coming in starts light and settles into its own colour.
    vec3 color = mix(vec3(1.0), fragColor.rgb, 0.35 + 0.65 * shown);
    finalColor = vec4(color, fragColor.a * shown) * colDiffuse;
}
