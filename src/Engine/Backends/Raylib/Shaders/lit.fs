#version 330
// Diffuse + ambient lighting of _BaseColor × _BaseMap, plus _EmissionColor; a rim light with DR_RIM_ON.
#ifdef DR_RIM_ON
in vec3 fragPosition;
#endif
in vec3 fragNormal;
in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform vec4 _BaseColor;
uniform vec4 _EmissionColor;
uniform vec3 lightDirection;
uniform vec3 lightColor;
uniform vec3 ambientLight;
uniform vec3 viewPosition;
uniform vec4 _RimColor;

out vec4 finalColor;

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * _BaseColor;
    vec3 normal = normalize(fragNormal);
    float diffuse = max(dot(normal, -lightDirection), 0.0);
    vec3 color = albedo.rgb * (ambientLight + lightColor * diffuse) + _EmissionColor.rgb;
#ifdef DR_RIM_ON
    vec3 toViewer = normalize(viewPosition - fragPosition);
    float rim = pow(1.0 - max(dot(normal, toViewer), 0.0), 2.0);
    color += _RimColor.rgb * rim * _RimColor.a;
#endif
    finalColor = vec4(color, albedo.a);
}
