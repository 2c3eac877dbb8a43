// Shared by both stages of every shader: the values the vertex stage hands on, and the stock uniforms.
// The vertex stage is compiled with VERTEX_STAGE defined, the fragment stage with FRAGMENT_STAGE.
#ifdef VERTEX_STAGE
#define VARYING out
#else
#define VARYING in
#endif

VARYING vec2 fragTexCoord;   // first uv set
VARYING vec2 fragTexCoord2;  // second uv set; (0, 0) when the mesh has none
VARYING vec4 fragColor;      // vertex colour; white when the mesh has none
VARYING vec3 fragNormal;     // vertex normal, untransformed: meshes often carry data in it; (0, 0, 0) when absent

uniform sampler2D texture0;  // the material's main texture; white when none is set
uniform vec4 colDiffuse;     // the material's main colour (_Color)

