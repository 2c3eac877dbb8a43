#version 330
// The replay's hexels: the picture (vertex colours) shows through a grid of hexagons that grow in one by one,
// in a scattered order, as _Value goes from 0 to 1.
#include "Prelude.glsl"

uniform float _Value;
uniform float _Cells = 14.0;

out vec4 finalColor;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

// Centre of the nearest hexagon of a pointy-top grid with unit spacing.
vec2 hexCentre(vec2 p)
{
    vec2 r = vec2(1.0, 1.7320508);
    vec2 h = r * 0.5;
    vec2 a = mod(p, r) - h;
    vec2 b = mod(p - h, r) - h;
    return dot(a, a) < dot(b, b) ? p - a : p - b;
}

void main()
{
    vec2 p = fragTexCoord * _Cells;
    vec2 c = hexCentre(p);
    float start = hash(c) * 0.7;
    float grow = clamp((_Value - start) / 0.3, 0.0, 1.0);
    vec2 d = abs(p - c);
    float hexDistance = max(dot(d, vec2(0.8660254, 0.5)), d.y);
    float inside = 1.0 - smoothstep(grow * 0.5 - 0.04, grow * 0.5, hexDistance);
    vec4 colour = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    finalColor = vec4(colour.rgb, colour.a * inside);
}
