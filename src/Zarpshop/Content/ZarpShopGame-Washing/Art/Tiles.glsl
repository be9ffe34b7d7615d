// The bay's tiled floor, with its puddles. uv is in world units from the middle of the platform.

float puddle(vec2 p, float radius) { return length(p) - radius * (1.0 + 0.14 * sin(p.x * 5.0) * cos(p.y * 4.0)); }

void surface(inout Surface s)
{
    vec2 at = s.uv / 0.8, pixel = fwidth(at);
    vec2 grout = smoothstep(0.47 - pixel, 0.47 + pixel, abs(fract(at) - 0.5));
    s.albedo *= mix(vec3(1.0), vec3(0.8, 0.93, 0.98), mod(floor(at.x) + floor(at.y), 2.0));
    s.albedo = mix(s.albedo, vec3(1.0), 0.55 * max(grout.x, grout.y));

    float water = min(puddle(s.uv - vec2(3.35, -0.5), 1.05), puddle(s.uv - vec2(-3.2, 0.6), 0.8));
    vec3 wet = mix(PAINT(96, 190, 246), vec3(1.0), 0.6 * smoothstep(-0.1, -0.03, water));
    s.albedo = mix(s.albedo, wet, 0.85 * smoothstep(-pixel.y, pixel.y, -water));

    // The platform is not baked with this floor, so its shade is painted on.
    s.albedo *= mix(vec3(0.45, 0.6, 0.78), vec3(1.0), smoothstep(2.6, 3.2, length(s.uv - vec2(0.1, -0.05))));
}
