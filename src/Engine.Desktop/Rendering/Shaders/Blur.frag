// One direction of a bell-shaped blur. Every sample falls between two pixels, so it reaches 2 * PAIRS strides.
noperspective in vec2 uv;
uniform sampler2D source;
uniform vec2 stride;
uniform vec4 limits;
out vec4 result;

vec2 at(vec2 place) { return texture(source, clamp(place, limits.xy, limits.zw)).rg; }

float bell(float strides) { return exp(-0.58 * strides * strides / float(PAIRS * PAIRS)); }

void main()
{
    vec2 sum = at(uv);
    float total = 1.0;
    for (int i = 0; i < PAIRS; i++)
    {
        float near = float(2 * i + 1), weight = bell(near) + bell(near + 1.0);
        vec2 offset = stride * (near + bell(near + 1.0) / weight);
        sum += (at(uv + offset) + at(uv - offset)) * weight;
        total += 2.0 * weight;
    }
    result = vec4(sum / total, 0.0, 0.0);
}
