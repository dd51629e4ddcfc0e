#version 330
// Instanced lit geometry. Positions arrive in the backend's right-handed frame (the engine's Z mirrored).
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
// One fixed place for the instance matrix in every program, clear of the mesh's own attributes (raylib's
// 0…7): a mesh's vertex array keeps the instance attribute of whichever program drew it last, so a program
// whose linker put the matrix where another reads normals or colours would spoil that mesh for the others.
layout(location = 10) in mat4 instanceTransform;

uniform mat4 mvp;
uniform vec4 _BaseMap_ST;

#ifdef DR_RIM_ON
// Only the rim needs the surface's place: a varying costs interpolation at every pixel.
out vec3 fragPosition;
#endif
out vec3 fragNormal;
out vec2 fragTexCoord;

void main()
{
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
#ifdef DR_RIM_ON
    fragPosition = world.xyz;
#endif
    fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
    // Engine v runs up the image; GPU rows run down.
    vec2 uv = vertexTexCoord * _BaseMap_ST.xy + _BaseMap_ST.zw;
    fragTexCoord = vec2(uv.x, 1.0 - uv.y);
    gl_Position = mvp * world;
}
