#version 330
// Unlit geometry: instanced meshes, or (IMMEDIATE) CPU-built lines, trails and particles with vertex colours.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
#ifndef IMMEDIATE
// One fixed place for the instance matrix in every program, clear of the mesh's own attributes (raylib's
// 0…7): a mesh's vertex array keeps the instance attribute of whichever program drew it last, so a program
// whose linker put the matrix where another reads normals or colours would spoil that mesh for the others.
layout(location = 10) in mat4 instanceTransform;
#endif

uniform mat4 mvp;
uniform vec4 _BaseMap_ST;

out vec2 fragTexCoord;
out vec4 fragColor;

void main()
{
    // Engine v runs up the image; GPU rows run down.
    vec2 uv = vertexTexCoord * _BaseMap_ST.xy + _BaseMap_ST.zw;
    fragTexCoord = vec2(uv.x, 1.0 - uv.y);
#ifdef IMMEDIATE
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#else
    fragColor = vec4(1.0);
    gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
#endif
}
