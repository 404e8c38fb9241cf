layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;

// The rows of the instance's world matrix.
layout(location = 3) in vec4 aWorldX;
layout(location = 4) in vec4 aWorldY;
layout(location = 5) in vec4 aWorldZ;

vec4 worldPosition() {
    vec4 local = vec4(aPosition, 1.0);
    return vec4(dot(aWorldX, local), dot(aWorldY, local), dot(aWorldZ, local), 1.0);
}
