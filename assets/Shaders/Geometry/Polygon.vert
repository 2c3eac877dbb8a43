#version 330
// Piece vertices: the normal's y says what a vertex is (1 the body or the outline ring, -1 a digit); an outline
// ring's outer corners carry in their uv how far, per unit of ring width, they move out.
#include "Prelude.glsl"
// reach: vertexTexCoord * _RingWidth

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform float _RingWidth = 3.0;

void main()
{
    vec3 position = vertexPosition;
    // Body corners have uvs of length 0 or 1; only a ring's outer corner is longer.
    if (vertexNormal.y > 0.0 && dot(vertexTexCoord, vertexTexCoord) > 1.0001)
    {
        position.xy += vertexTexCoord * _RingWidth;
    }

    fragTexCoord = vertexTexCoord;
    fragTexCoord2 = vec2(0.0);
    fragColor = vertexColor;
    fragNormal = vertexNormal;
    gl_Position = mvp * vec4(position, 1.0);
}
