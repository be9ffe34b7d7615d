// The view from the windows: sky, hills and drifting clouds. uv.y runs from -1 to 1, and uv.x on along the wall.

float cloud(vec2 at, float height, float size, float speed, float spacing)
{
    vec2 p = vec2(mod(at.x - time * speed, spacing) - spacing * 0.5, at.y - height) / size;
    float middle = length(p - vec2(0.0, 0.05)) - 0.17;
    float sides = length(vec2(abs(p.x) - 0.19, p.y)) - 0.115;
    return min(middle, sides) * size;
}

void surface(inout Surface s)
{
    vec2 at = s.uv;
    float pixel = fwidth(at.y);
    vec3 view = mix(PAINT(205, 238, 253), PAINT(92, 176, 242), at.y * 0.5 + 0.5);

    float clouds = min(cloud(at, 0.52, 1.0, 0.045, 2.3), cloud(at + vec2(0.7, 0.0), 0.2, 0.7, 0.028, 1.7));
    view = mix(view, vec3(1.0), smoothstep(-pixel, pixel, -clouds));

    float farHill = at.y + 0.17 - 0.12 * sin(0.5 - at.x * 3.0);
    float nearHill = at.y + 0.3 - 0.13 * sin(at.x * 2.6 + 0.5);
    view = mix(view, PAINT(141, 214, 143), smoothstep(-pixel, pixel, -farHill));
    view = mix(view, PAINT(116, 198, 72) * (1.08 + 0.3 * nearHill), smoothstep(-pixel, pixel, -nearHill));
    s.albedo = view;
}
