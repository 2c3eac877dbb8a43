#version 330
// The material colour over the vertex colours, with an opacity that breathes with _Alpha; a negative value shows nothing.
#include "Prelude.glsl"

uniform float _Alpha = 0.0;

out vec4 finalColor;

void main()
{
    finalColor = vec4(fragColor.rgb * colDiffuse.rgb, fragColor.a * colDiffuse.a * clamp(_Alpha, 0.0, 1.0));
}
