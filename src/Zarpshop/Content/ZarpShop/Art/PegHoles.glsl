// The peg board's twelve by five holes. uv is in world units from its middle.

void surface(inout Surface s)
{
    const float CELL = 0.36, HOLE = 0.043;
    vec2 cell = clamp(floor(s.uv / CELL + vec2(0.0, 0.5)), vec2(-6.0, -2.0), vec2(5.0, 2.0));
    vec2 p = s.uv - (cell + vec2(0.5, 0.0)) * CELL;
    float pixel = fwidth(s.uv.x), away = length(p);

    // The bulbs along the top light it, and a faint chequer hints at the cells.
    float glow = 1.0 - smoothstep(0.0, 1.25, length((s.uv - vec2(0.0, 0.7)) / vec2(2.6, 1.7)));
    float square = length(max(abs(p) - 0.125, 0.0)) - 0.045;
    float chequer = smoothstep(-pixel, pixel, -square) * (0.07 + 0.08 * mod(cell.x + cell.y, 2.0));
    s.albedo *= 0.78 + 0.62 * glow + chequer;

    // A hole's lip catches the light below and is shaded above; so is the cut wood inside it.
    float lip = 1.0 - smoothstep(HOLE + 0.004, HOLE + 0.02, away);
    s.albedo *= 1.0 + lip * (0.25 - 0.9 * p.y / (HOLE + 0.02));
    vec3 inside = mix(PAINT(150, 112, 84), PAINT(18, 24, 62), smoothstep(-pixel, pixel, HOLE - length(p - vec2(0.0, 0.015))));
    s.albedo = mix(s.albedo, inside, smoothstep(-pixel, pixel, HOLE - away));
}
