#version 330
// A gem drawn from the quad's uvs: a crown over a pointed pavilion, each cut in a lit and a shaded facet, in the
// same golds as the gem icon. The edge is smoothed over one pixel, so small flying gems stay clean.
#include "Prelude.glsl"

out vec4 finalColor;

const vec3 LIGHT = vec3(1.0, 0.87, 0.45);
const vec3 MID = vec3(0.96, 0.72, 0.2);
const vec3 DARK = vec3(0.82, 0.55, 0.1);
const vec3 DEEP = vec3(0.66, 0.42, 0.06);

// Signed distance to the edge through a and b; negative on the gem's side (the outline runs clockwise).
float edge(vec2 p, vec2 a, vec2 b)
{
    vec2 d = normalize(b - a);
    return (p.x - a.x) * -d.y + (p.y - a.y) * d.x;
}

void main()
{
    // Half-widths from the quad's centre, the gem's height (0.45 over, 0.85 under its girdle) centred.
    vec2 p = fragTexCoord * 2.0 - 1.0;
    p.y -= 0.2;
    vec2 tl = vec2(-0.55, 0.45);
    vec2 tr = vec2(0.55, 0.45);
    vec2 mr = vec2(1.0, 0.05);
    vec2 bottom = vec2(0.0, -0.85);
    vec2 ml = vec2(-1.0, 0.05);
    float d = max(max(edge(p, tl, tr), edge(p, tr, mr)), max(max(edge(p, mr, bottom), edge(p, bottom, ml)), edge(p, ml, tl)));
    float coverage = clamp(0.5 - d / max(fwidth(d), 1.0e-4), 0.0, 1.0);
    if (coverage <= 0.0)
    {
        discard;
    }

    vec3 color = p.y > 0.05 ? (p.x < 0.0 ? LIGHT : MID) : (p.x < 0.0 ? DARK : DEEP);
    finalColor = vec4(color * fragColor.rgb, fragColor.a * coverage) * colDiffuse;
}
