#include color.glsl

uniform sampler2D uTexture;
uniform sampler2D uWider;
uniform vec4 uStep; // in xy, one pixel of the target
uniform float uTaps;

in vec2 vUv;
out vec4 outColor;

vec3 blurred(sampler2D source, vec2 reach) {
    vec2 turned = vec2(reach.x, -reach.y);
    return 0.25 * (texture(source, vUv + reach).rgb + texture(source, vUv - reach).rgb
        + texture(source, vUv + turned).rgb + texture(source, vUv - turned).rgb);
}

void main() {
#if defined(GATHER)
    // Every source pixel counts, or thin glows would flicker as they move.
    vec3 color = vec3(0.0);
    for (float y = 0.5; y < uTaps; y++)
        for (float x = 0.5; x < uTaps; x++)
            color += textureLod(uTexture, vUv + (vec2(x, y) / uTaps - 0.5) * uStep.xy, 0.0).rgb;
    color *= GlowRange / (uTaps * uTaps);
#elif defined(SHRINK)
    vec3 color = blurred(uTexture, uStep.xy * 0.6);
#elif defined(LAST)
    // The largest level is the dearest, and what it takes from the wider one is smooth already.
    vec3 color = blurred(uTexture, uStep.xy * 0.6) * 0.42 + texture(uWider, vUv).rgb * 0.58;
#else
    vec3 color = blurred(uTexture, uStep.xy * 0.6) * 0.42 + blurred(uWider, uStep.xy * 1.2) * 0.58;
#endif
#ifdef LAST
    color = toDisplay(color / max(peakOf(color), 1.0));
#endif
    outColor = vec4(color, 1.0);
}
