#include "Features.glsl"

void surface(inout Surface s)
{
    // Neither a highlight nor a shadow may hide the mouth.
    float awayFromMouth = smoothstep(0.5, 0.7, length(s.uv * vec2(0.6, 1.0)));
    s.gloss *= mix(0.5, 1.0, awayFromMouth);
    s.shade = 1.0 - smoothstep(0.2, 0.9, s.position.z);

    paintCheeks(s, vec2(0.69, 0.15), 0.22);
    paintMouth(s, s.uv, pixelSize(s.uv));
}
