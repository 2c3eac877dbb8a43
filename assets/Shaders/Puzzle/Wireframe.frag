#version 330
// Outlines in their vertex colour; digits as the glyph atlas's coverage. Hidden digits have uvs at the
// lowest float and draw nothing.
#include "Prelude.glsl"

out vec4 finalColor;

void main()
{
    if (fragTexCoord.x < -1.0e30)
    {
        discard;
    }

    if (fragTexCoord.x > 1.5 && fragTexCoord.y > 1.5)
    {
        finalColor = fragColor * colDiffuse;
        return;
    }

    float coverage = texture(texture0, fragTexCoord).a;
    finalColor = vec4(fragColor.rgb, fragColor.a * coverage) * colDiffuse;
}
