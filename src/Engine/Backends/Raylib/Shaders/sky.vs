#version 330
// A screen-covering rectangle drawn in 2D; its pixel position (top-left origin) goes to the fragment.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;

out vec2 fragScreen;

void main()
{
    fragScreen = vertexPosition.xy;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
