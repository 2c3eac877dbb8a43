// The vertex stage of the artwork's placed polygons. Every corner of a polygon carries its fill in the normal's y;
// a polygon not yet placed (fill below 1) is moved out of view as a whole, so that it costs no pixels at all
// instead of being discarded pixel by pixel.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec2 vertexTexCoord2;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragTexCoord2 = vertexTexCoord2;
    fragNormal = vertexNormal;
    fragColor = vertexColor;
    gl_Position = vertexNormal.y < 1.0 ? vec4(2.0, 2.0, 2.0, 1.0) : mvp * vec4(vertexPosition, 1.0);
}
