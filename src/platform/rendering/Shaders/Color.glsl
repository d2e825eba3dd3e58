// Light is added up linearly and stored with a gamma of 2. That is close to sRGB, far cheaper on a software GL,
// and exactly reversible, so a fully lit texture comes out as it was painted.
vec3 toLinear(vec3 color) { return color * color; }
vec3 toDisplay(vec3 light) { return sqrt(max(light, 0.0)); }

float saturate(float value) { return clamp(value, 0.0, 1.0); }
