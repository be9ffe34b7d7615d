// Brings the scene to its final size, with a faint vignette. EDGE_FILTER smooths a scene drawn at that very size.
noperspective in vec2 uv;
uniform sampler2D scene;
uniform vec2 pixel;
uniform float vignette;
out vec4 result;

#ifdef EDGE_FILTER
// Blurs along an edge and not across it. Unfiltered samples are much the cheapest on a software renderer.
vec4 smoothed()
{
    const vec3 BRIGHTNESS = vec3(0.35, 0.50, 0.15);
    ivec2 here = ivec2(uv / pixel), before = max(here - 1, 0), after = min(here + 1, ivec2(1.0 / pixel - 0.5));
    vec3 centre = texelFetch(scene, here, 0).rgb;
    vec3 left = texelFetch(scene, ivec2(before.x, here.y), 0).rgb, right = texelFetch(scene, ivec2(after.x, here.y), 0).rgb;
    vec3 below = texelFetch(scene, ivec2(here.x, before.y), 0).rgb, above = texelFetch(scene, ivec2(here.x, after.y), 0).rgb;

    vec2 change = vec2(dot(abs(right - left), BRIGHTNESS), dot(abs(above - below), BRIGHTNESS));
    vec2 share = 0.38 * change / (change.x + change.y + 0.015);
    return vec4(centre + share.y * (left + right - 2.0 * centre) + share.x * (below + above - 2.0 * centre), 1.0);
}
#else
vec4 at(vec2 place) { return texture(scene, place); }

// Four filtered samples across the output pixel cover a scene drawn up to four times as large.
vec4 smoothed()
{
    vec2 quarter = pixel * 0.25, flipped = vec2(quarter.x, -quarter.y);
    return (at(uv + quarter) + at(uv - quarter) + at(uv + flipped) + at(uv - flipped)) * 0.25;
}
#endif

void main()
{
    vec2 off = uv - 0.5;
    result = smoothed() * (1.0 - vignette * vec4(0.07, 0.09, 0.07, 0.0) * smoothstep(0.12, 0.55, dot(off, off)));
}
