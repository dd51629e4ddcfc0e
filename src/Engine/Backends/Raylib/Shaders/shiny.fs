#version 330
// A band of light across the surface between EDGE_1 and EDGE_2 (0…1 along the turned and shifted
// u coordinate), tinted by MAIN_COLOR and _BaseMap; blended over what is behind it.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform float EDGE_1;
uniform float EDGE_2;
uniform float TEXTURE_OFFSET;
uniform float TEXTURE_ROTATION;
uniform vec4 MAIN_COLOR;

out vec4 finalColor;

void main()
{
    float turn = radians(TEXTURE_ROTATION);
    vec2 centred = fragTexCoord - 0.5;
    float u = centred.x * cos(turn) - centred.y * sin(turn) + 0.5 + TEXTURE_OFFSET;
    float low = min(EDGE_1, EDGE_2);
    float high = max(EDGE_1, EDGE_2);
    float soft = 0.02;
    float band = smoothstep(low - soft, low + soft, u) * (1.0 - smoothstep(high - soft, high + soft, u));
    vec4 texel = texture(texture0, fragTexCoord);
    finalColor = vec4(MAIN_COLOR.rgb * texel.rgb, MAIN_COLOR.a * texel.a * band);
}
