#include color.glsl

uniform sampler2D uTexture;
uniform sampler2D uBloom;
uniform vec4 uStep; // in xy, one pixel of the target
uniform float uTaps;
uniform float uPostWeight;

in vec2 vUv;
out vec4 outColor;

const vec3 Luma = vec3(0.299, 0.587, 0.114);

#ifdef SUPERSAMPLED
vec4 at(vec2 offset) { return textureLod(uTexture, vUv + offset * uStep.xy, 0.0); }

vec4 smoothed() {
    vec4 sum = vec4(0.0);
    for (float y = 0.5; y < uTaps; y++)
        for (float x = 0.5; x < uTaps; x++)
            sum += at(vec2(x, y) / uTaps - 0.5);
    return sum / (uTaps * uTaps);
}
#else
vec4 pixel(int x, int y) { return texelFetch(uTexture, ivec2(x, y), 0); }

float brightness(vec4 color) { return dot(color, vec4(Luma, 0.3)); }

// Finds the run of an edge from the pixel's eight neighbours, and blurs along it. They are read unfiltered and
// weighed here, since in software a filtered tap costs more than four plain ones.
vec4 smoothed() {
    ivec2 here = ivec2(gl_FragCoord.xy);
    ivec2 low = max(here - 1, 0);
    ivec2 high = min(here + 1, textureSize(uTexture, 0) - 1);
    vec4 east = pixel(high.x, here.y), west = pixel(low.x, here.y);
    vec4 north = pixel(here.x, high.y), south = pixel(here.x, low.y);
    vec4 northEast = pixel(high.x, high.y), southWest = pixel(low.x, low.y);
    vec4 southEast = pixel(high.x, low.y), northWest = pixel(low.x, high.y);

    float rising = brightness(northEast - southWest + (east - west) + (north - south)) / 4.0;
    float falling = brightness(southEast - northWest + (east - west) - (north - south)) / 4.0;
    vec2 along = vec2(falling - rising, rising + falling);
    float contrast = max(length(along), 0.001);
    vec2 run = abs(along) / contrast;
    // The nearer an edge is to level or upright, the longer its steps.
    run *= mix(1.0, 0.55, min(min(run.x, run.y) * 2.0, 1.0)) * smoothstep(0.02, 0.08, contrast);

    vec4 diagonal = along.x * along.y > 0.0 ? northEast + southWest : southEast + northWest;
    vec4 level = mix(2.0 * pixel(here.x, here.y), east + west, run.x);
    return 0.5 * mix(level, mix(north + south, diagonal, run.x), run.y);
}
#endif

void main() {
    vec4 scene = toLinear(smoothed());
    vec3 bloom = toLinear(textureLod(uBloom, vUv, 0.0)).rgb * mix(0.75, 0.95, uPostWeight);
    vec3 color = toDisplay(scene.rgb + bloom * (1.0 - scene.rgb));

    vec2 fromCenter = vUv - 0.5;
    color = mix(vec3(dot(color, Luma)), color, 1.0 + 0.15 * uPostWeight);
    color *= 1.0 - 0.7 * uPostWeight * dot(fromCenter, fromCenter);

    // Light that spills onto a transparent background needs alpha to be carried by.
    outColor = vec4(color, max(scene.a, peakOf(color)));
}
