// What one contact shadow multiplies the picture by.
#include "WorldAtPixel.glsl"

uniform vec3 centre;
uniform float radius, reach, strength;
out vec4 result;

void main()
{
    vec3 away = centre - worldAtPixel();
    float below = clamp(1.3 + away.y * 8.0, 0.0, 1.0) * clamp(1.0 - away.y / reach, 0.0, 1.0);
    float dark = strength * below * (1.0 - smoothstep(0.0, radius * radius, dot(away.xz, away.xz)));
    result = vec4(1.0 - dark * vec3(0.42, 0.44, 0.33), 1.0);
}
