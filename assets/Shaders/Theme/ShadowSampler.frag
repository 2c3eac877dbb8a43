#version 330
// A surface cut from the field: it shows the field beneath it, shadows and theme fade included, tinted by its
// vertex colour; by night the tint is halved, so that a dark field keeps its depth. A white surface is the field.
#include "Prelude.glsl"
#include "Theme/Field.glsl"

uniform sampler2D _Shadow;
uniform vec2 _ScreenSize = vec2(720.0, 1280.0);

out vec4 finalColor;

void main()
{
    vec2 at = gl_FragCoord.xy / _ScreenSize;
    vec3 field = ThemedField(texture(_Shadow, at).rgb, at.y);
#ifdef NIGHT_MODE
    vec3 tint = mix(vec3(1.0), fragColor.rgb, 0.5);
#else
    vec3 tint = fragColor.rgb;
#endif
    finalColor = vec4(field * tint, fragColor.a * colDiffuse.a);
}
