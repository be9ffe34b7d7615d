// Splats thrown at the model from three sides. They spread as the material's alpha rises, and are whole at 0.6.
uniform sampler2D splats;  // red: their outlines; green: their thickness
uniform vec4 origin, spared;
uniform mat4 toWorld;

vec2 thrown(vec2 place) { return textureLod(splats, fract(place / 4.4), 0.0).rg; }

void surface(inout Surface s)
{
    vec3 p = s.position + origin.xyz;
    vec3 facing = normalize(s.normal * mat3(toWorld));
    facing *= facing;
    facing *= facing;
    facing *= facing;
    vec2 mud = (facing.x * thrown(vec2(p.z + 0.9, 0.3 - p.y))
        + facing.y * thrown(p.xz + 1.1)
        + facing.z * thrown(vec2(p.x + 2.6, 0.7 - p.y))) / (facing.x + facing.y + facing.z);

    float caked = 1.0 - smoothstep(0.1, 0.75, p.y + 0.1 * sin(p.z * 7.0 + p.x * 9.0));
    float nearFace = 1.0 - smoothstep(0.0, 0.14, distance(s.position, spared.xyz) - spared.w + 0.06);
    float arrived = colour.a / 0.6;
    float depth = min(mud.r * 0.75 + mud.g * 0.6 + caked * 0.7 - nearFace, mud.g * 0.9 - 0.5 + 1.6 * arrived) - 0.45;

    float height = 0.035 * smoothstep(0.0, 0.6, depth) + 0.06 * mud.g;
    vec3 alongX = dFdx(s.world), alongY = dFdy(s.world);
    vec3 slope = dFdx(height) * alongX / dot(alongX, alongX) + dFdy(height) * alongY / dot(alongY, alongY);
    float cover = clamp(depth / (fwidth(depth) + 1e-4), 0.0, 1.0);
    if (cover <= 0.0)
        discard;

    s.normal = normalize(s.normal - slope);
    s.albedo = mix(PAINT(96, 58, 38), PAINT(146, 96, 56), smoothstep(0.05, 0.8, depth));
    s.gloss = 0.45;
    s.glow = 0.12;
    s.alpha = cover * min(arrived * 4.0, 1.0) / colour.a;
}
