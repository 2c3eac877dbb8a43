#version 330
// Vertex colour tinted by the material colour; the main texture is white when none is set, and then not sampled.
#include "Prelude.glsl"

out vec4 finalColor;

void main()
{
#ifdef NO_MAIN_TEXTURE
    finalColor = fragColor * colDiffuse;
#else
    finalColor = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
#endif
}
