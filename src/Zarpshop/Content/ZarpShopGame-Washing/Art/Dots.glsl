// Polka dots for the side curtains, whose folds are shaded more deeply than the light would.

void surface(inout Surface s)
{
    vec2 at = s.uv / 0.42;
    at.x += 0.5 * floor(at.y);
    float pixel = fwidth(at.y);
    s.albedo = mix(s.albedo, PAINT(143, 217, 250), 0.6 * smoothstep(-pixel, pixel, 0.14 - length(fract(at) - 0.5)));
    s.albedo *= 0.92 + 0.42 * (s.normal.x + 0.3);
}
