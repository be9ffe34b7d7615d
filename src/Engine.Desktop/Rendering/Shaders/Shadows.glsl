// The blurred shadow map holds the casters' depth times their coverage, and their coverage.
uniform sampler2D shadowMap;
uniform mat4 worldToShadow;
uniform float shadowDepthRange;

const int MOST_CONTACTS = 6;
uniform vec4 contactPlaces[MOST_CONTACTS];  // x, y, z, 1 / radius
uniform vec4 contactShapes[MOST_CONTACTS];  // strength, 1 / reach
uniform int contactCount;

float liveShadow(vec3 world)
{
    vec3 place = (worldToShadow * vec4(world, 1.0)).xyz;
    vec2 casters = textureLod(shadowMap, place.xy, 0.0).rg;
    float behind = (place.z - casters.r / max(casters.g, 0.002)) * shadowDepthRange;
    // A shadow that falls far is paler, as the sky fills it in.
    return casters.g * smoothstep(0.04, 0.30, behind) * clamp(1.15 - 0.07 * behind, 0.3, 1.0);
}

float contactShadow(vec3 world)
{
    float dark = 0.0;
    for (int i = 0; i < contactCount; i++)
    {
        vec3 away = contactPlaces[i].xyz - world;
        vec2 across = away.xz * contactPlaces[i].w;
        float below = clamp(1.0 + away.y * 8.0 + 0.3, 0.0, 1.0) * clamp(1.0 - away.y * contactShapes[i].y, 0.0, 1.0);
        dark = max(dark, contactShapes[i].x * below * (1.0 - smoothstep(0.0, 1.0, dot(across, across))));
    }
    return dark;
}

// Shade leans towards the paint's own hue instead of grey.
vec3 towardsHue(vec3 shade, vec3 paint, float amount)
{
    return shade * mix(vec3(1.0), paint / max(max(paint.r, paint.g), max(paint.b, 0.01)), amount);
}

vec3 darken(vec3 shown, float sunLost, float contact)
{
    shown = towardsHue(shown, shown, 0.16 * sunLost + 0.25 * contact);
    return shown * (1.0 - sunLost * vec3(0.27, 0.26, 0.18)) * (1.0 - contact * vec3(0.40, 0.40, 0.30));
}
