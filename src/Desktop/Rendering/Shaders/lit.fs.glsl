// A soft picture-book look: the key light wraps past the terminator so shadows stay light and
// coloured; the ambient, the rim and the point lights come lit per vertex. A glossy material adds a
// soft highlight (GLOSS), an emissive one its glow. Unlit surfaces (UNLIT) show their own colour:
// glowing and additive effects. Linear fog fades to its colour with distance (FOG). Only cut-out
// surfaces may discard (CUTOUT): a shader that can discard loses the early depth test, and on a CPU
// rasterizer that means shading every hidden fragment too.
// Variants are chosen by defines put before this text: UNLIT, CUTOUT, GLOSS, FOG.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 surfaceColor;      // the material's combined colour
uniform vec3 emissionColor;

#ifdef CUTOUT
uniform float cutoff;           // alpha below this is not drawn
#endif

#if defined(GLOSS) || defined(FOG)
in vec3 fragPosition;
uniform vec3 viewPosition;
#endif

#ifndef UNLIT
in vec3 fragNormal;
in vec3 fragLight;
uniform vec3 keyDirection;      // the way the key light travels, unit length
uniform vec3 keyColor;          // colour times intensity
#endif

#ifdef GLOSS
uniform float glossiness;       // 0 to 1
#endif

#ifdef FOG
uniform vec2 fog;               // start, end
uniform vec3 fogColor;
uniform float additive;         // 1 when added to what is behind: fog fades it to nothing
#endif

out vec4 finalColor;

const float Wrap = 0.6;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * surfaceColor * fragColor;
#ifdef CUTOUT
    if (base.a < cutoff)
        discard;
#endif
    vec3 rgb = base.rgb;
#ifndef UNLIT
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing)
        n = -n;
    vec3 light = fragLight + keyColor * max((dot(n, -keyDirection) + Wrap) / (1.0 + Wrap), 0.0);
    rgb *= light;
#ifdef GLOSS
    vec3 toViewer = normalize(viewPosition - fragPosition);
    vec3 halfway = normalize(toViewer - keyDirection);
    float highlight = pow(max(dot(n, halfway), 0.0), mix(8.0, 96.0, glossiness));
    rgb += keyColor * highlight * glossiness * 0.5;
#endif
#endif
    rgb += emissionColor;
#ifdef FOG
    float seen = clamp((fog.y - length(viewPosition - fragPosition)) / max(fog.y - fog.x, 0.0001), 0.0, 1.0);
    rgb = mix(fogColor * (1.0 - additive), rgb, seen);
#endif
    finalColor = vec4(rgb, base.a);
}
