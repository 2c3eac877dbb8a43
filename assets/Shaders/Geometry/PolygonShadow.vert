#version 330
// The piece's body moved down and right in world space, so the shadow keeps its offset at every scale.
#include "Prelude.glsl"
// reach: clip * _ShadowOffset

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform vec4 _ShadowOffset = vec4(0.012, -0.014, 0.0, 0.0);

void main()
{
    fragTexCoord = vertexTexCoord;
    fragTexCoord2 = vec2(0.0);
    fragColor = vertexColor;
    fragNormal = vertexNormal;
    vec4 clip = mvp * vec4(vertexPosition, 1.0);
    clip.xy += _ShadowOffset.xy * clip.w;
    gl_Position = clip;
}
