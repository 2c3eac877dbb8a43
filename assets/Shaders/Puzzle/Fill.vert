#version 330
// The placed polygons only.
#include "Prelude.glsl"
// reach: none
#include "Puzzle/Placed.glsl"
