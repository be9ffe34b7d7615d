// A broad and a narrow band of light that sweep across fresh paint.
uniform vec4 origin, spared;

void surface(inout Surface s)
{
    vec3 p = s.position + origin.xyz;
    float along = fract((p.y * 0.8 - p.z * 0.5 - p.x * 0.7 + s.normal.y * 0.45) / 5.5 - time * 0.6) * 5.5;
    // Clear between the bands, but not discarded: it may be laid over the paint in the same draw.
    float bands = max(2.0 - smoothstep(0.24, 0.36, abs(along - 4.0)) - smoothstep(0.05, 0.11, abs(along - 3.4)), 0.0);
    s.albedo = PAINT(255, 250, 232);
    s.glow = 1.0;
    s.shade = 0.0;
    s.alpha = 0.5 * bands * smoothstep(-0.05, 0.1, distance(s.position, spared.xyz) - spared.w);
}
