#include color.glsl

uniform sampler2D uTexture;
uniform sampler2D uBloom;
uniform vec4 uStep; // in xy, one pixel of the target
uniform float uTaps;
uniform float uPostWeight;

in vec2 vUv;
out vec4 outColor;

const vec3 Luma = vec3(0.299, 0.587, 0.114);

vec4 at(vec2 offset) { return textureLod(uTexture, vUv + offset * uStep.xy, 0.0); }

float brightness(vec4 color) { return dot(color, vec4(Luma, 0.3)); }

#ifdef SUPERSAMPLED
vec4 smoothed() {
    vec4 sum = vec4(0.0);
    for (float y = 0.5; y < uTaps; y++)
        for (float x = 0.5; x < uTaps; x++)
            sum += at(vec2(x, y) / uTaps - 0.5);
    return sum / (uTaps * uTaps);
}
#else
// Finds the run of an edge from the brightness at the pixel's four corners, and blurs along it.
vec4 smoothed() {
    float rising = brightness(at(vec2(0.5, 0.5))) - brightness(at(vec2(-0.5, -0.5)));
    float falling = brightness(at(vec2(0.5, -0.5))) - brightness(at(vec2(-0.5, 0.5)));
    vec2 along = vec2(falling - rising, rising + falling);
    float contrast = length(along);
    float straightness = min(abs(along.x), abs(along.y)) / max(contrast, 0.001);
    // The nearer an edge is to level or upright, the longer its steps.
    float reach = mix(1.0, 0.55, min(straightness * 2.0, 1.0)) * smoothstep(0.02, 0.08, contrast);
    along *= reach / max(contrast, 0.001);
    return 0.5 * (at(along) + at(-along));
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
