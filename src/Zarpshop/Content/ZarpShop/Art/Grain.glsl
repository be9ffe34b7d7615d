// Planks of wood, with the grain along uv.x.

void surface(inout Surface s)
{
    const float PLANK = 0.47;
    float plank = floor(s.uv.y / PLANK), along = s.uv.x + plank * 2.3, pixel = fwidth(s.uv.y);
    float rings = s.uv.y * 42.0 + 2.2 * sin(along * 1.7 + s.uv.y * 9.0) + 0.9 * sin(along * 4.1 - s.uv.y * 5.0);
    // From across the room the lines would only shimmer.
    float line = smoothstep(0.35, 1.0, sin(rings)) * clamp(1.6 - pixel * 40.0, 0.0, 1.0);
    s.albedo *= mix(vec3(1.0), vec3(0.80, 0.68, 0.56), 0.55 * line + 0.16 * mod(plank, 2.0));
}
