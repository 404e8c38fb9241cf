#include frame.glsl
#include instance.glsl

uniform vec4 uTiling;

out vec3 vToEye;
out vec3 vInShadowMap;
out vec3 vNormal;
out vec2 vUv;

void main() {
    vec4 position = worldPosition();
    // The cofactors keep normals square to a stretched surface; the sign undoes a mirroring.
    mat3 cofactors = mat3(
        cross(aWorldY.xyz, aWorldZ.xyz), cross(aWorldZ.xyz, aWorldX.xyz), cross(aWorldX.xyz, aWorldY.xyz));
    vNormal = normalize(aNormal * cofactors) * sign(dot(aWorldX.xyz, cofactors[0]));
    vToEye = uEye - position.xyz;
    // Worked out here, since in software each uniform that a fragment shader reads is dear.
    vInShadowMap = (uWorldToShadow * vec4(position.xyz + vNormal * uShadowNormalOffset, 1.0)).xyz;
    vUv = aUv * uTiling.xy + uTiling.zw;
    gl_Position = uViewProjection * position;
}
