// The view from the windows in winter. uv.y runs from -1 to 1, and uv.x on along the wall.

// One flake to a cell, each at a place of its own.
float flakes(vec2 at, float cells, float speed)
{
    vec2 p = at * cells + vec2(0.25 * sin(time * 0.8 + at.y * 3.0), time * speed);
    vec2 place = fract(floor(p).yx * vec2(0.618, 0.381) + floor(p) * vec2(0.27, 0.73));
    return (length(fract(p) - 0.2 - place * 0.6) - 0.11) / cells;
}

float fir(vec2 at)
{
    vec2 p = vec2(abs(mod(at.x, 1.24) - 0.62), at.y + 0.2);
    return max(p.x - (0.42 - p.y) * 0.3 - fract(-p.y * 7.14) * 0.045, max(-p.y, p.y - 0.42));
}

void surface(inout Surface s)
{
    vec2 at = s.uv;
    float pixel = fwidth(at.y);
    vec3 view = mix(PAINT(190, 214, 250), PAINT(72, 120, 214), at.y * 0.6 + 0.4);

    float farHill = at.y + 0.13 - 0.12 * sin(0.5 - at.x * 3.0);
    float nearHill = at.y + 0.3 - 0.13 * sin(at.x * 2.6 + 0.5);
    view = mix(view, PAINT(218, 230, 252), smoothstep(-pixel, pixel, -farHill));
    view = mix(view, PAINT(40, 140, 110), smoothstep(-pixel, pixel, -fir(at)));
    view = mix(view, mix(vec3(1.0), PAINT(190, 210, 246), -nearHill), smoothstep(-pixel, pixel, -nearHill));

    float ledge = at.y + 0.72 - 0.04 * sin(at.x * 9.0);
    float snow = min(ledge, min(flakes(at, 3.4, 0.6), flakes(at + 0.4, 5.5, 0.65)));
    s.albedo = mix(view, vec3(1.0), smoothstep(-pixel, pixel, -snow));
}
