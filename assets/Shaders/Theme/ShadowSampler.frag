#version 330
// A surface that shows the shadow field beneath it through its vertex colour: brightened by day, darkened at night.
#include "Prelude.glsl"

uniform sampler2D _Shadow;
uniform vec2 _ScreenSize = vec2(720.0, 1280.0);

out vec4 finalColor;

void main()
{
    vec3 field = texture(_Shadow, gl_FragCoord.xy / _ScreenSize).rgb;
#ifdef NIGHT_MODE
    vec3 surface = mix(field, fragColor.rgb, 0.75) * 0.9;
#else
    vec3 surface = mix(field, fragColor.rgb, 0.85);
#endif
    finalColor = vec4(surface, fragColor.a * colDiffuse.a);
}
