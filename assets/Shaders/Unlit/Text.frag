#version 330
// Glyph atlas coverage (alpha) times the vertex colour.
#include "Prelude.glsl"

out vec4 finalColor;

void main()
{
    float coverage = texture(texture0, fragTexCoord).a;
    finalColor = vec4(fragColor.rgb, fragColor.a * coverage) * colDiffuse;
}
