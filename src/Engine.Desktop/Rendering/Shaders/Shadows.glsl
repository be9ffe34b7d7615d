// The blurred shadow map holds the casters' depth times their coverage, and their coverage.
uniform sampler2D shadowMap;
uniform mat4 worldToShadow;
uniform float shadowDepthRange;

float liveShadow(vec3 world)
{
    vec3 place = (worldToShadow * vec4(world, 1.0)).xyz;
    vec2 casters = texture(shadowMap, place.xy).rg;
    float behind = (place.z - casters.r / max(casters.g, 0.002)) * shadowDepthRange;
    // A shadow that falls far is paler, as the sky fills it in.
    return casters.g * smoothstep(0.04, 0.30, behind) * clamp(1.15 - 0.07 * behind, 0.3, 1.0);
}

// Shade leans towards the paint's own hue instead of grey.
vec3 towardsHue(vec3 shade, vec3 paint, float amount)
{
    return shade * mix(vec3(1.0), paint / max(max(paint.r, paint.g), max(paint.b, 0.01)), amount);
}

vec3 darken(vec3 shown, float sunLost)
{
    return towardsHue(shown, shown, 0.22 * sunLost) * (1.0 - sunLost * vec3(0.25, 0.26, 0.18));
}
