// A cheap edge filter over the finished 3D picture, sized for a CPU rasterizer: each pixel reads itself
// and its four neighbours unfiltered; where their brightness says an edge runs through it, the pixel is
// blended half a pixel across the edge, more the more it stands out from its neighbours. Flat areas
// leave after those five reads.
#version 330

uniform sampler2D texture0;
uniform vec2 texelSize;         // 1 / the picture's size in pixels

out vec4 finalColor;

const float EdgeThreshold = 1.0 / 8.0;
const float EdgeThresholdMin = 1.0 / 24.0;
const float Strength = 0.75;
const float MinimumBlend = 0.3;      // even a long straight edge gets this much

float luma(vec3 rgb)
{
    return dot(rgb, vec3(0.299, 0.587, 0.114));
}

void main()
{
    // The window and the picture share their pixel grid and their bottom-left origin.
    ivec2 at = ivec2(gl_FragCoord.xy);
    vec3 middle = texelFetch(texture0, at, 0).rgb;
    float lumaM = luma(middle);
    float lumaN = luma(texelFetchOffset(texture0, at, 0, ivec2(0, 1)).rgb);
    float lumaS = luma(texelFetchOffset(texture0, at, 0, ivec2(0, -1)).rgb);
    float lumaE = luma(texelFetchOffset(texture0, at, 0, ivec2(1, 0)).rgb);
    float lumaW = luma(texelFetchOffset(texture0, at, 0, ivec2(-1, 0)).rgb);
    float lumaMin = min(lumaM, min(min(lumaN, lumaS), min(lumaE, lumaW)));
    float lumaMax = max(lumaM, max(max(lumaN, lumaS), max(lumaE, lumaW)));
    float range = lumaMax - lumaMin;
    if (range < max(EdgeThresholdMin, lumaMax * EdgeThreshold))
    {
        finalColor = vec4(middle, 1.0);
        return;
    }

    // An edge running sideways changes brightness up and down, and the other way round.
    bool sideways = abs(lumaN + lumaS - 2.0 * lumaM) >= abs(lumaE + lumaW - 2.0 * lumaM);
    float before = sideways ? lumaS : lumaW;
    float after = sideways ? lumaN : lumaE;
    vec2 across = sideways ? vec2(0.0, texelSize.y) : vec2(texelSize.x, 0.0);
    if (abs(before - lumaM) >= abs(after - lumaM))
        across = -across;

    float standsOut = clamp(abs((lumaN + lumaS + lumaE + lumaW) * 0.25 - lumaM) / range, 0.0, 1.0);
    float amount = smoothstep(0.0, 1.0, standsOut);
    vec2 uv = (vec2(at) + vec2(0.5)) * texelSize;
    vec3 neighbour = textureLod(texture0, uv + across * 0.5, 0.0).rgb;
    finalColor = vec4(mix(middle, neighbour, max(amount * amount * Strength, MinimumBlend)), 1.0);
}
