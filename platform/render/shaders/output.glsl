// The last steps of every surface: fog, tone mapping, and the share of its light that blooms.
layout(location = 0) out vec4 outColor;
layout(location = 1) out vec4 outGlow;

// 1 for a surface that hides what is behind it, 0 for added light.
uniform float uCover;

const float Shoulder = 0.65;
const float GlowThreshold = 0.55;

// Leaves dark and middle tones alone and bends the rest under 1, keeping the hue until it is very bright.
vec3 toneMapped(vec3 color) {
    float peak = max(peakOf(color), Shoulder);
    float room = 1.0 - Shoulder;
    float bent = 1.0 - room * room / (peak + room - Shoulder);
    float whiteness = 1.0 - 1.0 / (0.035 * (peak - bent) + 1.0);
    return mix(color * (bent / peak), vec3(bent), whiteness);
}

void emit(vec3 color, vec3 glowing, float alpha, float distanceToEye) {
    float depth = uFogDensity * distanceToEye;
    float clarity = exp(-depth * depth);
    color = mix(uFogColor * uCover, color, clarity);

    float peak = max(peakOf(glowing), GlowThreshold);
    vec3 glow = glowing * (min(peak - GlowThreshold, GlowRange) / (peak * GlowRange) * clarity);

    outColor = vec4(toDisplay(toneMapped(color)), uCover) * alpha;
    outGlow = vec4(glow, uCover) * alpha;
}
