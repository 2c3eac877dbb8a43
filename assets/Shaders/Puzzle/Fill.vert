#version 330
// Artwork vertices: the normal carries the polygon's metadata (x its number, y its fill), the uv its incenter.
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
