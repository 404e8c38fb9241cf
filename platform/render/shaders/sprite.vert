#include frame.glsl

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aUvAndSide;
layout(location = 2) in vec4 aColor;

out vec4 vUvSideAndDistance;
out vec4 vColor;

void main() {
    vUvSideAndDistance = vec4(aUvAndSide, distance(uEye, aPosition));
    vColor = aColor;
    gl_Position = uViewProjection * vec4(aPosition, 1.0);
}
