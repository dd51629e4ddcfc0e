#version 330
// Vertical gradient by the elevation of the view ray: _BottomColor below, _HorizonColor at the horizon, _TopColor above.
in vec2 fragScreen;

uniform vec2 resolution;
uniform vec3 cameraRight;
uniform vec3 cameraUp;
uniform vec3 cameraForward;
uniform vec2 tanHalfFov;
uniform vec4 _TopColor;
uniform vec4 _HorizonColor;
uniform vec4 _BottomColor;
uniform float _Exponent;

out vec4 finalColor;

void main()
{
    vec2 ndc = vec2(fragScreen.x / resolution.x * 2.0 - 1.0, 1.0 - fragScreen.y / resolution.y * 2.0);
    vec3 ray = normalize(cameraForward + cameraRight * ndc.x * tanHalfFov.x + cameraUp * ndc.y * tanHalfFov.y);
    float up = ray.y;
    float k = pow(abs(up), max(_Exponent, 0.01));
    vec4 color = up >= 0.0 ? mix(_HorizonColor, _TopColor, k) : mix(_HorizonColor, _BottomColor, k);
    finalColor = vec4(color.rgb, 1.0);
}
