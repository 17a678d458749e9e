// A soft picture-book look: light wraps past the terminator so shadows stay light and coloured,
// the ambient colour is a touch brighter from the sky than from the ground, and a faint rim of key
// light keeps silhouettes from going dark. One directional key light and up to four point lights;
// a glossy material adds a soft highlight, an emissive one its glow. With lighting at 0 the surface
// shows its own colour (glowing and additive effects). Linear fog fades to its colour with distance.
#version 330

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;

uniform sampler2D texture0;
uniform vec4 surfaceColor;      // the material's combined colour
uniform vec3 emissionColor;
uniform float glossiness;       // 0 to 1
uniform float cutoff;           // alpha below this is not drawn; negative draws everything
uniform float lighting;         // 1 lit, 0 unlit
uniform float additive;         // 1 when added to what is behind: fog fades it to nothing

uniform vec3 keyDirection;      // the way the key light travels, unit length
uniform vec3 keyColor;          // colour times intensity
uniform vec3 ambientColor;
uniform int pointCount;
uniform vec3 pointPosition[4];
uniform vec3 pointColor[4];     // colour times intensity
uniform float pointRange[4];
uniform vec3 viewPosition;
uniform vec4 fog;               // start, end, on (1) or off (0)
uniform vec3 fogColor;

out vec4 finalColor;

const float Wrap = 0.6;

float wrapped(float nDotL)
{
    return max((nDotL + Wrap) / (1.0 + Wrap), 0.0);
}

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * surfaceColor * fragColor;
    if (base.a < cutoff)
        discard;
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing)
        n = -n;
    vec3 toViewer = normalize(viewPosition - fragPosition);

    vec3 light = ambientColor * (0.8 + 0.2 * (n.y * 0.5 + 0.5));
    light += keyColor * wrapped(dot(n, -keyDirection));
    for (int i = 0; i < 4; i++)
    {
        if (i >= pointCount)
            break;
        vec3 toLight = pointPosition[i] - fragPosition;
        float distance = length(toLight);
        float falloff = clamp(1.0 - distance / max(pointRange[i], 0.0001), 0.0, 1.0);
        light += pointColor[i] * wrapped(dot(n, toLight / max(distance, 0.0001))) * falloff * falloff;
    }
    float rim = pow(1.0 - max(dot(n, toViewer), 0.0), 3.0) * 0.3;
    light += keyColor * rim;

    vec3 rgb = base.rgb * mix(vec3(1.0), light, lighting);
    if (glossiness > 0.0)
    {
        vec3 halfway = normalize(toViewer - keyDirection);
        float highlight = pow(max(dot(n, halfway), 0.0), mix(8.0, 96.0, glossiness));
        rgb += keyColor * highlight * glossiness * 0.5 * lighting;
    }
    rgb += emissionColor;

    if (fog.z > 0.5)
    {
        float seen = clamp((fog.y - length(viewPosition - fragPosition)) / max(fog.y - fog.x, 0.0001), 0.0, 1.0);
        rgb = mix(fogColor * (1.0 - additive), rgb, seen);
    }
    finalColor = vec4(rgb, base.a);
}
