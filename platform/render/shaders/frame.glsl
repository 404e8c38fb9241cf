// What all passes know of the camera and the light. It mirrors FrameUniforms.
layout(std140) uniform Frame {
    mat4 uViewProjection;
    mat4 uWorldToShadow;
    vec3 uEye;           float uFogDensity;
    vec3 uFogColor;      float uPointLightCount;
    vec3 uToKey;         float uShadowNormalOffset;
    vec3 uKeyColor;      float uShadowReach;
    vec3 uToRim;         float uShadowTexel;
    vec3 uRimColor;
    vec3 uSky;
    vec3 uEquator;
    vec3 uGround;
    vec4 uPointLights[20]; // pairs of (position, 1 / range squared) and (colour, 0)
};
