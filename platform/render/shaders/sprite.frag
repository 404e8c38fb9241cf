#include frame.glsl
#include color.glsl
#include output.glsl

uniform vec4 uColor;
uniform float uGlow;
uniform sampler2D uTexture;

in vec4 vUvSideAndDistance;
in vec4 vColor;

void main() {
    vec4 color = uColor * vColor;
#ifdef TEXTURE
    color *= toLinear(texture(uTexture, vUvSideAndDistance.xy));
#endif
    // A line's side runs from -1 to 1 across it, and its last pixel fades out.
    float side = vUvSideAndDistance.z;
    float coverage = clamp((1.0 - abs(side)) / max(fwidth(side), 0.0001), 0.0, 1.0);
    emit(color.rgb, color.rgb * uGlow, clamp(color.a, 0.0, 1.0) * coverage, vUvSideAndDistance.w);
}
