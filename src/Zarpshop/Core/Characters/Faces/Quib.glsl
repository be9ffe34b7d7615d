#include "Features.glsl"

void surface(inout Surface s)
{
    const vec2 EYE = vec2(0.17, 0.21);
    const float MOUTH_SCALE = 1.7;

    s.shade = 0.0;
    float side = sign(s.uv.x), pixel = pixelSize(s.uv);
    paintCheeks(s, vec2(0.49, -0.21), 0.16);

    vec2 p = s.uv - vec2(side * 0.31, 0.075) - eyes.xy * 0.13;
    Surface skin = s, eye = s;
    paintIris(eye, p / EYE, PAINT(160, 112, 255), pixel / EYE.x);
    float inEye = fill(length(p / EYE) - 1.0, pixel / EYE.x);
    paintLids(eye, p / EYE, skin, 0.17, pixel / EYE.x);
    s.albedo = mix(s.albedo, eye.albedo, inEye);
    s.glow = mix(s.glow, eye.glow, inEye);

    float arch = p.y - 0.295 - 0.05 * mood.z + 3.0 * p.x * p.x + side * p.x * (0.2 + 0.45 * mood.w);
    float brow = length(vec2(max(abs(p.x - side * 0.015) - 0.06, 0.0), arch)) - 0.022;
    s.albedo = mix(s.albedo, PAINT(108, 70, 190), fill(brow, pixel));

    paintMouth(s, (s.uv + vec2(0.0, 0.235) - eyes.xy * 0.09) * MOUTH_SCALE, pixel * MOUTH_SCALE);
}
