// Brings the scene to its final size, with a faint vignette. EDGE_FILTER smooths a scene drawn at that very size, and
// ENLARGE stretches a smaller one.
noperspective in vec2 uv;
uniform sampler2D scene;
uniform vec2 pixel;
uniform float vignette;
out vec4 result;

#ifdef EDGE_FILTER
// Unfiltered samples are much the cheapest on a software renderer.
vec3 at(ivec2 place) { return texelFetch(scene, place, 0).rgb; }

// Blurs along an edge and not across it.
vec4 smoothed()
{
    const vec3 BRIGHTNESS = vec3(0.35, 0.50, 0.15);
    ivec2 here = ivec2(uv / pixel);
    ivec2 last = ivec2(1.0 / pixel - 0.5);
    // The neighbours' rows and columns, held inside the picture once for all the samples.
    ivec2 before = max(here - 1, ivec2(0)), after = min(here + 1, last);
    vec3 centre = at(here);
    vec3 left = at(ivec2(before.x, here.y)), right = at(ivec2(after.x, here.y));
    vec3 below = at(ivec2(here.x, before.y)), above = at(ivec2(here.x, after.y));
    vec2 change = vec2(dot(abs(right - left), BRIGHTNESS), dot(abs(above - below), BRIGHTNESS));
    vec2 share = change / (change.x + change.y + 0.015);
    vec3 sum = centre + 0.36 * (share.y * (left + right - 2.0 * centre) + share.x * (below + above - 2.0 * centre));

    // The steps of a nearly level or upright edge are long, so those get a longer blur.
    ivec2 along = change.x > change.y ? ivec2(0, 2) : ivec2(2, 0);
    float straight = abs(share.x - share.y);
    vec3 ends = at(min(here + along, last)) + at(max(here - along, ivec2(0)));
    return vec4(sum + 0.2 * straight * straight * (ends - 2.0 * sum), 1.0);
}
#elif defined(ENLARGE)
// One filtered sample: the scene is smaller only while the camera moves.
vec4 smoothed() { return texture(scene, uv); }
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
