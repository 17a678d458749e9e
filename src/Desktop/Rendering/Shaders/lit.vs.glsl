// Lit surfaces, vertex stage: maps the mesh's texture coordinates through the material's scale, offset
// and turn, and lights what varies slowly over a surface once per vertex: the sky-to-ground ambient,
// the rim of key light on silhouettes and the point lights (POINTS). raylib fills mvp, matModel and
// matNormal by name for every mesh it draws; the world here is the engine's own.
// Variants are chosen by defines put before this text: UNLIT, POINTS, GLOSS, FOG.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 uvTransform;       // scale in xy, offset in zw
uniform float uvAngle;          // radians, counter-clockwise about the texture's centre

out vec2 fragTexCoord;
out vec4 fragColor;

#if defined(GLOSS) || defined(FOG)
out vec3 fragPosition;
#endif

#ifndef UNLIT
uniform vec3 keyColor;          // colour times intensity
uniform vec3 ambientColor;
uniform vec3 viewPosition;
#ifdef POINTS
uniform int pointCount;
uniform vec3 pointPosition[4];
uniform vec3 pointColor[4];     // colour times intensity
uniform float pointRange[4];
#endif

out vec3 fragNormal;
out vec3 fragLight;             // everything but the key light's own shading

const float Wrap = 0.6;

float wrapped(float nDotL)
{
    return max((nDotL + Wrap) / (1.0 + Wrap), 0.0);
}
#endif

void main()
{
    vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw - vec2(0.5);
    float c = cos(uvAngle), s = sin(uvAngle);
    uv = vec2(c * uv.x - s * uv.y, s * uv.x + c * uv.y) + vec2(0.5);
    // Mesh coordinates start at the texture's bottom row; textures are uploaded top row first.
    fragTexCoord = vec2(uv.x, 1.0 - uv.y);
    fragColor = vertexColor;
    vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
#if defined(GLOSS) || defined(FOG)
    fragPosition = position;
#endif
#ifndef UNLIT
    vec3 n = normalize(mat3(matNormal) * vertexNormal);
    fragNormal = n;
    vec3 light = ambientColor * (0.8 + 0.2 * (n.y * 0.5 + 0.5));
    float facing = max(dot(n, normalize(viewPosition - position)), 0.0);
    float rim = 1.0 - facing;
    light += keyColor * (rim * rim * rim * 0.3);
#ifdef POINTS
    for (int i = 0; i < 4; i++)
    {
        if (i >= pointCount)
            break;
        vec3 toLight = pointPosition[i] - position;
        float distance = length(toLight);
        float falloff = clamp(1.0 - distance / max(pointRange[i], 0.0001), 0.0, 1.0);
        light += pointColor[i] * wrapped(dot(n, toLight / max(distance, 0.0001))) * falloff * falloff;
    }
#endif
    fragLight = light;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
