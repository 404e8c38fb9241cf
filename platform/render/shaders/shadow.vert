#include frame.glsl
#include instance.glsl

void main() {
    gl_Position = vec4((uWorldToShadow * worldPosition()).xyz * 2.0 - 1.0, 1.0);
}
