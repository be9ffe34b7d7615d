// Rays behind the tops on their console's screen. uv is in world units from its middle.

void surface(inout Surface s)
{
    float away = length(s.uv), wave = sin(atan(s.uv.y, s.uv.x) * 12.0);
    float ray = smoothstep(-0.2, 0.2, wave) * smoothstep(0.1, 0.6, away);
    s.albedo = mix(PAINT(205, 238, 253), PAINT(47, 140, 235), smoothstep(0.1, 1.15, away)) * (1.0 + 0.24 * ray);
}
