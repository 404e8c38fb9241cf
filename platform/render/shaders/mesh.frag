#include frame.glsl
#include color.glsl
#include output.glsl
#include lighting.glsl

uniform vec4 uColor;
uniform vec4 uEmission;
uniform vec4 uFinish; // metallic, smoothness, and whether each of the two textures holds linear data
uniform sampler2D uTexture;
uniform sampler2D uEmissionTexture;

in vec3 vToEye;
in vec3 vNormal;
in vec2 vUv;

vec3 surfaceColor(vec2 uv);

vec4 decoded(vec4 texel, float isLinear) { return mix(toLinear(texel), texel, isLinear); }

void main() {
    vec4 color = uColor;
#if defined(CUSTOM_SURFACE)
    color.rgb *= surfaceColor(vUv);
#elif defined(TEXTURE)
    color *= decoded(texture(uTexture, vUv), uFinish.z);
#endif
    float distanceToEye = length(vToEye);

#ifdef UNLIT
    emit(color.rgb, color.rgb * (1.0 - uCover), color.a, distanceToEye);
#else
    vec3 emission = uEmission.rgb;
#ifdef EMISSION_TEXTURE
    emission *= decoded(texture(uEmissionTexture, vUv), uFinish.w).rgb;
#endif
    vec3 light = lit(color.rgb, uFinish.x, uFinish.y, vToEye, normalize(vNormal), distanceToEye);
#ifndef TRANSLUCENT
    color.a = 1.0;
#endif
    // Only the sharpest glints of reflected light bloom.
    emit(light + emission, light * 0.25 + emission, color.a, distanceToEye);
#endif
}
