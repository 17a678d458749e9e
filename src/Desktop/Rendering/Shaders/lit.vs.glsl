// Lit surfaces: passes the world-space position and normal on to the fragment stage, and maps the
// mesh's texture coordinates through the material's scale, offset and turn. raylib fills mvp,
// matModel and matNormal by name for every mesh it draws; the world here is the engine's own.
#version 330

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 uvTransform;       // scale in xy, offset in zw
uniform float uvAngle;          // radians, counter-clockwise about the texture's centre

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragNormal;

void main()
{
    vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw - vec2(0.5);
    float c = cos(uvAngle), s = sin(uvAngle);
    uv = vec2(c * uv.x - s * uv.y, s * uv.x + c * uv.y) + vec2(0.5);
    // Mesh coordinates start at the texture's bottom row; textures are uploaded top row first.
    fragTexCoord = vec2(uv.x, 1.0 - uv.y);
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragColor = vertexColor;
    fragNormal = normalize(mat3(matNormal) * vertexNormal);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
