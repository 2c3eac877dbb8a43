#version 330
// Vertex colour tinted by the material colour; the main texture is white when none is set.
#include "Prelude.glsl"

out vec4 finalColor;

void main()
{
    finalColor = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
}
