// Brings the scene to its final size, with a faint vignette. EDGE_FILTER smooths a scene drawn at that very size.
noperspective in vec2 uv;
uniform sampler2D scene;
uniform vec2 pixel;
uniform float vignette;
out vec4 result;

vec4 at(vec2 place) { return textureLod(scene, place, 0.0); }

#ifdef EDGE_FILTER
float brightness(float x, float y) { return dot(at(uv + pixel * vec2(x, y)).rgb, vec3(0.35, 0.50, 0.15)); }

// Finds the direction of the edge from four neighbours and blurs along it.
vec4 smoothed()
{
    float a = brightness(-0.5, -0.5), b = brightness(0.5, -0.5), c = brightness(-0.5, 0.5), d = brightness(0.5, 0.5);
    vec2 along = vec2(c + d - a - b, a + c - b - d);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -3.0, 3.0) * pixel * 0.36;
    return vec4((at(uv + along).rgb + at(uv - along).rgb) * 0.5, 1.0);
}
#else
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
