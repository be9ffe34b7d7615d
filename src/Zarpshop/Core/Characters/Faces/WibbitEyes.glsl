#include "Features.glsl"

void surface(inout Surface s)
{
    s.shade = 0.0;
    Surface lid = s;
    lid.albedo = PAINT(255, 198, 43);
    lid.gloss = 0.6;
    lid.glow = 0.1;

    // The eyes lie about u = -2 and u = 2, and each looks a little inwards.
    float side = sign(s.uv.x), pixel = pixelSize(s.uv);
    vec2 p = s.uv - vec2(side * 2.0, 0.0);
    s.gloss = 0.15;
    s.glow = 0.5;
    paintIris(s, (p - eyes.xy + vec2(side * 0.11, 0.0)) / vec2(0.61, 0.63), PAINT(40, 190, 226), pixel / 0.6);
    paintLids(s, p, lid, 0.1, pixel);
}
