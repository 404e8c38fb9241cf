// A gamma of 2 stands in for sRGB throughout: it is close, and far cheaper where the processor draws.
vec4 toLinear(vec4 color) { return vec4(color.rgb * color.rgb, color.a); }
vec3 toDisplay(vec3 color) { return sqrt(color); }

float peakOf(vec3 color) { return max(color.r, max(color.g, color.b)); }

// The most that the 8-bit glow buffer holds.
const float GlowRange = 4.0;
