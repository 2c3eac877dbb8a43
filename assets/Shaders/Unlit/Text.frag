#version 330
// Glyph atlas coverage (alpha) times the vertex colour.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

out vec4 finalColor;

void main()
{
    float coverage = texture(texture0, fragTexCoord).a;
    finalColor = vec4(fragColor.rgb, fragColor.a * coverage) * colDiffuse;
}
