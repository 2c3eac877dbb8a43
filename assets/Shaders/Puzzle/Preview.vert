#version 330
// Artwork vertices for previews: the normal carries the metadata (x the number, y the fill), the uv the incenter.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;

out vec4 fragColor;
out vec3 fragMeta;
out vec2 fragIncenter;

void main()
{
    fragColor = vertexColor;
    fragMeta = vertexNormal;
    fragIncenter = vertexTexCoord;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
