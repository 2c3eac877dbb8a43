#version 330
// Label glyphs. Each vertex normal carries shader data: x and y the direction from the glyph's centre to
// this corner, z the character's index within its line. The effect variants read them.
#include "Prelude.glsl"
// reach: vertexNormal * _Size if ALPHASCALEFX ALPHAARISESCALEFX

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
in vec3 vertexNormal;

uniform mat4 mvp;
uniform float _Progress;
uniform float _Size;
uniform float _WaveSize;

void main()
{
    vec3 position = vertexPosition;
    vec4 color = vertexColor;
#if defined(ALPHASCALEFX)
    // Every glyph swells by _Size units towards its corners.
    position.xy += vertexNormal.xy * _Size;
#elif defined(ALPHAARISESCALEFX)
    // Letters arise one after another: a letter is hidden until _Progress passes its index, then grows
    // from its centre to full size over _WaveSize characters of progress.
    float arisen = clamp((_Progress - vertexNormal.z) / max(_WaveSize, 0.001), 0.0, 1.0);
    position.xy -= vertexNormal.xy * _Size * (1.0 - arisen);
    color.a *= arisen;
#endif
    fragTexCoord = vertexTexCoord;
    fragTexCoord2 = vec2(0.0);
    fragNormal = vertexNormal;
    fragColor = color;
    gl_Position = mvp * vec4(position, 1.0);
}
