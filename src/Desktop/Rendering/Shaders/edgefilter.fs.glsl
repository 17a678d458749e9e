// A fast approximate edge filter over the finished 3D picture: where the brightness of the four
// diagonal neighbours says an edge runs through a pixel, the pixel is blended along that edge from
// two to four bilinear taps. Flat areas leave after five taps, so the pass stays cheap on a CPU.
#version 330

in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform vec2 texelSize;         // 1 / the picture's size in pixels

out vec4 finalColor;

const float SpanMax = 8.0;
const float ReduceScale = 1.0 / 8.0;
const float ReduceMin = 1.0 / 128.0;
const float EdgeThreshold = 1.0 / 8.0;
const float EdgeThresholdMin = 1.0 / 24.0;

float luma(vec3 rgb)
{
    return dot(rgb, vec3(0.299, 0.587, 0.114));
}

vec3 tap(vec2 uv)
{
    return texture(texture0, uv).rgb;
}

void main()
{
    vec2 uv = fragTexCoord;
    vec3 middle = tap(uv);
    float lumaM = luma(middle);
    float lumaNW = luma(tap(uv + vec2(-0.5, -0.5) * texelSize));
    float lumaNE = luma(tap(uv + vec2(0.5, -0.5) * texelSize));
    float lumaSW = luma(tap(uv + vec2(-0.5, 0.5) * texelSize));
    float lumaSE = luma(tap(uv + vec2(0.5, 0.5) * texelSize));
    float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
    if (lumaMax - lumaMin < max(EdgeThresholdMin, lumaMax * EdgeThreshold))
    {
        finalColor = vec4(middle, 1.0);
        return;
    }

    vec2 across = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.25 * ReduceScale, ReduceMin);
    float scale = 1.0 / (min(abs(across.x), abs(across.y)) + reduce);
    vec2 along = clamp(across * scale, vec2(-SpanMax), vec2(SpanMax)) * texelSize;

    vec3 near = 0.5 * (tap(uv + along * (1.0 / 3.0 - 0.5)) + tap(uv + along * (2.0 / 3.0 - 0.5)));
    vec3 far = near * 0.5 + 0.25 * (tap(uv - along * 0.5) + tap(uv + along * 0.5));
    float lumaFar = luma(far);
    finalColor = vec4(lumaFar < lumaMin || lumaFar > lumaMax ? near : far, 1.0);
}
