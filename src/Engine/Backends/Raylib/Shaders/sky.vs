#version 330
// A screen-covering rectangle in pixels (top-left origin); its pixel position goes to the fragment. It lies
// on the far plane: drawn after the opaque world with the depth test on, the sky fills only what the world
// left clear, and the pixels the world covers cost nothing.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform vec2 resolution;

out vec2 fragScreen;

void main()
{
    fragScreen = vertexPosition.xy;
    gl_Position = vec4(vertexPosition.x / resolution.x * 2.0 - 1.0, 1.0 - vertexPosition.y / resolution.y * 2.0, 1.0, 1.0);
}
