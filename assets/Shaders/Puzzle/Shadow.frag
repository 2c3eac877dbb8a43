#version 330
// What the placed polygons cast on the field: the material's colour wherever one lies.
#include "Prelude.glsl"

out vec4 finalColor;

void main()
{
    if (fragNormal.y < 1.0)
    {
        discard;
    }

    finalColor = colDiffuse;
}
