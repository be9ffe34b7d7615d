// The shower curtain's print: bubbles above two rows of waves, tone on tone so that the hero stands out.

void surface(inout Surface s)
{
    const float SPACING = 1.25;
    float pixel = fwidth(s.uv.y);
    vec2 at = s.uv / SPACING;
    at.y += 0.5 * floor(at.x);
    vec2 cell = floor(at), luck = fract(sin(cell.x * vec2(12.9, 39.3) + cell.y * vec2(78.2, 11.1)) * 437.5);
    float radius = 0.12 + 0.2 * luck.x;
    vec2 p = (at - cell - 0.5 - (luck.yx - 0.5) * 0.3) * SPACING;

    float away = length(p) - radius;
    float bubble = smoothstep(-pixel, pixel, -away) * (0.1 + 0.24 * smoothstep(-0.07, -0.02, away));
    bubble += 0.35 * smoothstep(-pixel, pixel, 0.17 * radius - length(p - vec2(-0.36, 0.4) * radius));
    s.albedo = mix(s.albedo, vec3(1.0), bubble + 0.035 * s.uv.y);

    float far = s.uv.y - 1.65 + 0.24 * abs(sin(s.uv.x * 2.6)), near = s.uv.y - 1.1 + 0.24 * abs(cos(s.uv.x * 2.6));
    s.albedo = mix(s.albedo, PAINT(66, 180, 226), smoothstep(-pixel, pixel, -far));
    s.albedo = mix(s.albedo, PAINT(54, 156, 226), smoothstep(-pixel, pixel, -near));
}
