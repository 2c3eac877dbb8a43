#version 330
// Vertex colours brightened by _Shine (0 to 1) and by a diagonal band centred at _Offset (-1 to 1 across the uvs).
#include "Prelude.glsl"

uniform float _Offset = -1.0;
uniform float _Shine = 0.0;

out vec4 finalColor;

void main()
{
    float across = (fragTexCoord.x + fragTexCoord.y) - 1.0;
    float band = 1.0 - smoothstep(0.0, 0.25, abs(across - _Offset));
    vec3 lit = fragColor.rgb + vec3(0.55 * band + 0.3 * _Shine);
    finalColor = vec4(min(lit, vec3(1.0)), fragColor.a) * colDiffuse;
}
