#version 330
// A soft dark copy of the body behind the piece, drawn only while the shadows' global switch is on.
#include "Prelude.glsl"

out vec4 finalColor;

void main()
{
#ifndef DRAW_SHADOW
    discard;
#else
    if (fragNormal.y < 0.0)
    {
        discard;
    }

    finalColor = vec4(0.0, 0.0, 0.05, 0.28) * colDiffuse;
#endif
}
