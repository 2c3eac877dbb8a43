#version 330
// The picture's marks, drawn over it in one pass: in each of the rectangles _MarkRect and _MarkRect2
// (x, y, width, height in fractions of the picture) a soft pill with a small faceted gem at its left end.
#include "Prelude.glsl"

uniform vec4 _MarkRect;
uniform vec4 _MarkRect2;

out vec4 finalColor;

float pill(vec2 p, vec2 extent, float r)
{
    vec2 q = abs(p) - extent + vec2(r);
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
}

vec4 mark(vec4 rect, vec2 uv)
{
    vec2 local = (uv - rect.xy) / rect.zw;
    if (local.x < 0.0 || local.x > 1.0 || local.y < 0.0 || local.y > 1.0)
    {
        return vec4(0.0);
    }

    // In the rectangle's own proportions (the picture is square).
    vec2 size = rect.zw;
    vec2 p = (local - 0.5) * size;
    float edge = pill(p, size * 0.5, size.y * 0.5);
    float inside = clamp(-edge * 1080.0, 0.0, 1.0);
    vec4 color = vec4(1.0, 1.0, 1.0, 0.7 * inside);

    // At the pill's left end a gold gem of four facets, lit from the top left; the game's name goes beside it.
    vec2 c = vec2(-size.x * 0.5 + size.y * 0.55, 0.0);
    vec2 g = (p - c) / (size.y * 0.34);
    if (abs(g.x) + abs(g.y) < 1.0)
    {
        float shade = g.x < 0.0 ? (g.y > 0.0 ? 1.0 : 0.82) : (g.y > 0.0 ? 0.9 : 0.7);
        color = vec4(vec3(0.96, 0.72, 0.2) * shade, 0.95 * inside);
    }

    return color;
}

void main()
{
    vec4 a = mark(_MarkRect, fragTexCoord);
    vec4 b = mark(_MarkRect2, fragTexCoord);
    finalColor = a.a > b.a ? a : b;
}
