// Painted toys under a warm sun. Variants:
//   PICTURE  has a picture
//   SURFACE  has a surface shader, which is appended to this file
//   MAPPED   has either of those
//   BLENDED  is see-through
//   STILL    leaves the live shadows for later, and notes in alpha how much sun they can take away
//   UNSHADOWED is solid where no live shadow can fall, which it does not look for
//   LAYER    is solid, with a see-through layer laid over it: its own surface shader (layerSurface), tint
//            (layerColour, whose alpha fades it) and share of the paint's colour (layerPaint)
#include "Shadows.glsl"

in vec4 paintGloss, normalSun, ambientGlow, worldOpen;
uniform vec3 eye, toSun, sunColour;
uniform vec4 colour;
uniform float time, covering;
out vec4 result;

#define PAINT(r, g, b) (vec3(r, g, b) * vec3(r, g, b) / 65025.0)

struct Surface
{
    vec2 uv;
    vec3 position, world, normal, albedo;
    float gloss, glow, alpha, shade;
};

#ifdef MAPPED
in vec3 meshPosition;
in vec2 uv;
uniform sampler2D picture;
void surface(inout Surface s);
#endif

#ifdef LAYER
uniform vec4 layerColour, layerPaint;
uniform float layerCovering;
void layerSurface(inout Surface s);
#endif

// The paint as it comes from the mesh, before any picture or surface shader.
Surface bareSurface()
{
    Surface s = Surface(
        vec2(0.0), vec3(0.0), worldOpen.xyz, normalize(normalSun.xyz), paintGloss.rgb,
        paintGloss.a, ambientGlow.a, 1.0, 1.0);
#ifdef MAPPED
    s.uv = uv;
    s.position = meshPosition;
#endif
    return s;
}

Surface describeSurface()
{
    Surface s = bareSurface();
#ifdef PICTURE
    vec4 texel = texture(picture, uv);
    vec3 ink = texel.rgb / max(texel.a, 0.004);
#ifdef BLENDED
    s.albedo *= ink * ink;
    s.alpha = texel.a;
#else
    s.albedo *= mix(vec3(1.0), ink * ink, texel.a);
#endif
#endif
#ifdef SURFACE
    surface(s);
#endif
    return s;
}

// Lit under the sun and the sky; sunShare is how much of it the live shadow can take away.
vec3 light(Surface s, float shadow, out float sunShare)
{
    const vec3 RIM = vec3(1.0, 0.96, 0.90);
    const float WRAP = 0.25;

    vec3 toEye = normalize(eye - s.world);
    float open = worldOpen.w, sun = normalSun.w;

    float diffuse = max((dot(s.normal, toSun) + WRAP) / (1.0 + WRAP), 0.0) * sun;
    vec3 lit = s.albedo * (ambientGlow.rgb + sunColour * diffuse * (0.6 + 0.4 * open));
    lit = towardsHue(lit, s.albedo, 0.32 * (1.0 - diffuse) + 0.45 * (1.0 - open));

    float mirror = max(dot(s.normal, normalize(toSun + toEye)), 0.0);
    float sheen = mirror / (24.0 - 23.0 * mirror);
    float glint = smoothstep(0.978, 0.995, mirror);
    lit += s.gloss * sun * (1.0 - 0.75 * shadow) * (0.14 * sheen * sheen + 0.36 * s.gloss * glint);
    float graze = 1.0 - clamp(dot(s.normal, toEye), 0.0, 1.0);
    lit += RIM * (0.35 + 0.65 * s.albedo) * graze * graze * graze * open * open * (0.10 + 0.50 * s.gloss);

    // Highlights roll off instead of clipping; what glows keeps its exact colour.
    vec3 over = max(lit - 0.85, 0.0);
    sunShare = diffuse * (1.0 - s.glow) * s.shade;
    return sqrt(max(mix(lit - over + over / (1.0 + over * 4.0), s.albedo, s.glow), 0.0));
}

#ifdef LAYER
// The layer over what is below it, as blending it in a draw of its own would, clamped as the target is. It takes the
// live shadow sampled for the paint below.
vec3 layOver(vec3 below, Surface s, float unshaded)
{
    float shadow = unshaded * s.shade, sunShare;
    vec3 shown = darken(light(s, shadow, sunShare), shadow * sunShare);
    float alpha = clamp(s.alpha * layerColour.a, 0.0, 1.0);
    return clamp(min(shown, 1.0) * alpha + below * (1.0 - layerCovering * alpha), 0.0, 1.0);
}
#endif

void main()
{
    Surface s = describeSurface();
#ifdef STILL
    float shadow = 0.0;
#elif defined(UNSHADOWED)
    float shadow = 0.0;
#else
    float unshaded = liveShadow(s.world + s.normal * 0.07);
    float shadow = unshaded * s.shade;
#endif
    float sunShare;
    vec3 shown = light(s, shadow, sunShare);
#ifdef STILL
    result = vec4(shown, sunShare);
#else
    shown = darken(shown, shadow * sunShare);
#ifdef BLENDED
    result = vec4(min(shown, 1.0), covering) * clamp(s.alpha * colour.a, 0.0, 1.0);
#elif defined(LAYER)
    Surface layer = bareSurface();
    layer.albedo *= layerPaint.rgb;
    layerSurface(layer);
    result = vec4(layOver(clamp(shown, 0.0, 1.0), layer, unshaded), 1.0);
#else
    result = vec4(shown, 1.0);
#endif
#endif
}
