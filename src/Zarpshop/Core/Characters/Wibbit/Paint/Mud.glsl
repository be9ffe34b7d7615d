// Splats thrown at the model. They spread as the material's alpha rises, and are whole at 0.6.
uniform sampler2D splats;  // red: their outlines; green: their thickness
uniform vec4 origin, spared;

// They come from where the washing camera stands, so they keep their shape on every face that it sees.
const vec3 ACROSS = vec3(-0.76, 0.0, -0.65), DOWN = vec3(-0.2, -0.95, 0.23);

void surface(inout Surface s)
{
    vec3 p = s.position + origin.xyz;
    vec2 mud = textureLod(splats, fract((vec2(dot(p, ACROSS), dot(p, DOWN)) + vec2(1.3, 3.1)) / 3.2), 0.0).rg;

    float caked = 1.0 - smoothstep(0.1, 0.75, p.y + 0.1 * sin(p.z * 7.0 + p.x * 9.0));
    float nearFace = 1.0 - smoothstep(0.0, 0.14, distance(s.position, spared.xyz) - spared.w + 0.06);
    float arrived = colour.a / 0.6;
    float depth = min(mud.r * 0.85 + mud.g * 0.45 + caked * 0.7 - nearFace, mud.g * 0.9 - 0.5 + 1.6 * arrived) - 0.45;

    float height = 0.035 * smoothstep(0.0, 0.6, depth) + 0.06 * mud.g;
    vec3 alongX = dFdx(s.world), alongY = dFdy(s.world);
    vec3 slope = dFdx(height) * alongX / dot(alongX, alongX) + dFdy(height) * alongY / dot(alongY, alongY);
    // Where there is none it is clear, but not discarded: it may be laid over the paint in the same draw.
    float cover = clamp(depth / (fwidth(depth) + 1e-4), 0.0, 1.0);

    s.normal = normalize(s.normal - slope);
    s.albedo = mix(PAINT(96, 58, 38), PAINT(146, 96, 56), smoothstep(0.05, 0.8, depth));
    s.gloss = 0.45;
    s.glow = 0.12;
    s.shade = 0.0;
    s.alpha = cover * min(arrived * 4.0, 1.0) / colour.a;
}
