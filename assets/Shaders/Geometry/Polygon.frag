#version 330
// The body in its colour, a touch lighter towards its first corner so a piece reads as a tile; digits as the
// glyph atlas's coverage.
#include "Prelude.glsl"

out vec4 finalColor;

void main()
{
    if (fragNormal.y < 0.0)
    {
        float coverage = texture(texture0, fragTexCoord).a;
        finalColor = vec4(fragColor.rgb, fragColor.a * coverage) * colDiffuse;
        return;
    }

    finalColor = fragColor * colDiffuse;
}
