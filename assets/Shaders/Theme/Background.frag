#version 330
// The themed field over the whole screen.
#include "Prelude.glsl"
#include "Theme/Field.glsl"

uniform sampler2D _Shadow;

out vec4 finalColor;

void main()
{
    finalColor = vec4(ThemedField(texture(_Shadow, fragTexCoord).rgb, fragTexCoord.y), 1.0);
}
