#version 330
// Outline corners have uv (2, 2) and a normal that says how far, per unit of line width, the corner's copy
// moves; digit quads carry their atlas uvs and stay where they are.
#include "Prelude.glsl"
// reach: vertexNormal * _LineWidth

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform float _LineWidth = 1.0;

void main()
{
    vec3 position = vertexPosition;
    if (vertexTexCoord.x > 1.5 && vertexTexCoord.y > 1.5)
    {
        position.xy += vertexNormal.xy * _LineWidth;
    }

    fragTexCoord = vertexTexCoord;
    fragTexCoord2 = vec2(0.0);
    fragNormal = vertexNormal;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(position, 1.0);
}
