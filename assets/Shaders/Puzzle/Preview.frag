#version 330
// Gallery previews: placed polygons in their colours, the rest as a pale grey of their own brightness, so
// that an untouched artwork shows its shape and a started one its progress.
#include "Prelude.glsl"

out vec4 finalColor;

void main()
{
    vec3 color = fragColor.rgb;
    if (fragNormal.y < 1.0)
    {
        float grey = dot(color, vec3(0.299, 0.587, 0.114));
        color = vec3(mix(0.82, 0.95, grey));
    }

    finalColor = vec4(color, fragColor.a) * colDiffuse;
}
