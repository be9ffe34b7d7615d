// Faces are distance fields: sharp at any size, and posed by the few numbers that CharacterFace sets.
uniform vec4 mouth;  // half width, opening, smile, lift of the upper lip
uniform vec4 lips;   // upper teeth, lower teeth, raised tongue, pout
uniform vec4 eyes;   // gaze across, gaze up, right lid, left lid (0 open, 1 shut)
uniform vec4 mood;   // joy in the eyes, blush, raised brows, worried brows

const vec3 INK = PAINT(34, 28, 62), THROAT = PAINT(112, 26, 58), TONGUE = PAINT(255, 118, 128);
const vec3 BLUSH = PAINT(255, 124, 112), TEETH = PAINT(255, 252, 246);

float pixelSize(vec2 uv) { return max(length(dFdx(uv)), length(dFdy(uv))) * 1.1 + 1e-5; }

float fill(float distance, float pixel) { return clamp(0.5 - distance / pixel, 0.0, 1.0); }

float oval(vec2 p, vec2 radii)
{
    float k = length(p / radii) + 1e-5;
    return k * (k - 1.0) / (length(p / (radii * radii)) + 1e-5);
}

float softMax(float a, float b, float softness)
{
    float overlap = max(softness - abs(a - b), 0.0) / softness;
    return max(a, b) + overlap * overlap * softness * 0.25;
}

void paintCheeks(inout Surface s, vec2 centre, float radius)
{
    float away = length((vec2(abs(s.uv.x), s.uv.y - 0.03 * mood.x) - centre) * vec2(1.0, 1.35)) / radius;
    s.albedo = mix(s.albedo, BLUSH, (0.66 + 0.3 * mood.y) * (1.0 - smoothstep(0.42, 1.0 + 0.2 * mood.y, away)));
}

void paintMouth(inout Surface s, vec2 p, float pixel)
{
    vec2 q = vec2(p.x, p.y - mouth.z * p.x * p.x);
    float height = mouth.y + mouth.w, top = mouth.w * 1.8, bottom = -height - 0.045;

    // The estimate for a thin oval runs on past its ends, so a capsule bounds it.
    float capsule = length(vec2(max(abs(q.x) - mouth.x, 0.0), max(abs(q.y) - height - 0.012, 0.0)));
    float edge = oval(q, vec2(mouth.x, height + 0.012));
    edge = capsule > 0.0 ? max(edge, capsule) : edge;
    edge = softMax(edge, q.y - top, min(0.15, height * 0.8 + 0.005)) - 0.022;

    // A shut mouth ends in dimples.
    vec2 corner = vec2(abs(p.x) - mouth.x - 0.015, p.y - mouth.z * mouth.x * mouth.x - 0.02 * mouth.z);
    vec2 along = normalize(vec2(-2.0 * mouth.z * mouth.x, 1.0));
    float dimple = length(corner - along * clamp(dot(corner, along), -0.03, 0.03)) - 0.02;
    edge = min(edge, dimple + height * 0.9);

    float lip = 1.0 - smoothstep(0.0, 0.06, edge);
    s.albedo *= mix(vec3(1.0), vec3(0.96, 0.74, 0.62), lip * lip);
    s.albedo = mix(s.albedo, s.albedo * vec3(1.0, 0.56, 0.5), lips.w * fill(edge - 0.065 * lips.w, pixel));

    vec3 inside = THROAT * (0.55 + 0.75 * (1.0 - smoothstep(-0.25, 0.0, q.y)));
    vec2 tongueSize = vec2(mouth.x * mix(0.66, 0.56, lips.z), height * mix(0.6, 0.98, lips.z) + 0.005);
    float tongue = oval(q - vec2(0.02, bottom), tongueSize);
    vec3 tongueColour = TONGUE * (1.0 - 0.32 * smoothstep(-0.07, 0.0, max(edge, tongue)));
    inside = mix(inside, tongueColour, fill(tongue, pixel) * smoothstep(0.03, 0.1, height));

    float upperRow = softMax(min(top, height) - mix(-0.04, 0.07, lips.x) - q.y, abs(q.x) - mouth.x * 0.72, 0.06);
    float lowerRow = softMax(q.y - bottom - mix(-0.02, 0.095, lips.y), abs(q.x) - mouth.x * 0.66, 0.06);
    inside = mix(inside, TEETH, fill(max(min(upperRow, lowerRow), edge + 0.024), pixel));

    float cover = fill(edge, pixel);
    s.albedo = mix(s.albedo, inside, cover);
    s.gloss *= 1.0 - cover;
    s.glow = max(s.glow, 0.8 * cover);
}

// The iris fills the unit circle of p.
void paintIris(inout Surface s, vec2 p, vec3 tint, float pixel)
{
    float radius = length(p);
    vec3 iris = mix(tint, tint * 0.22, smoothstep(-0.8, 0.5, p.y));
    iris = mix(iris, INK, max(smoothstep(0.84, 0.98, radius), fill(length(p - vec2(0.0, 0.06)) - 0.68, pixel)));
    float glint = fill(length(p - vec2(-0.32, 0.38)) - 0.29, pixel);
    glint = max(glint, 0.85 * fill(length(p - vec2(0.36, -0.33)) - 0.12, pixel));
    float cover = fill(radius - 1.0, pixel);
    s.albedo = mix(s.albedo, mix(iris, vec3(1.3), glint), cover);
    s.glow = mix(s.glow, 0.85, cover);
}

// Closes the unit circle of p with lids of this skin. They meet in a sleepy curve, or in an arch for joy.
void paintLids(inout Surface s, vec2 p, Surface skin, float lashWidth, float pixel)
{
    float shut = s.uv.x < 0.0 ? eyes.z : eyes.w, bend = p.x * p.x;
    float meeting = mix(-0.3 + 0.45 * bend, 0.34 - 1.1 * bend, smoothstep(0.0, 0.7, mood.x));
    float upper = mix(1.2 - 0.4 * bend, meeting, shut);
    float lower = mix(-1.25, meeting, max(shut * shut, 0.5 * mood.x));

    s.albedo *= mix(vec3(0.72, 0.74, 0.86), vec3(1.0), smoothstep(0.0, 0.45, upper - p.y));
    float cover = fill(min(upper - p.y, p.y - lower) + 0.02 - 0.1 * shut * shut, pixel);
    s.albedo = mix(s.albedo, skin.albedo, cover);
    s.gloss = mix(s.gloss, skin.gloss, cover);
    s.glow = mix(s.glow, skin.glow, cover);

    // Measured across the curve, the lashes keep their width down the sides of an arch.
    float slope = 2.2 * p.x * shut * smoothstep(0.0, 0.7, mood.x), steepness = sqrt(1.0 + slope * slope);
    vec2 fromLash = vec2(max(abs(p.x) - 0.6, 0.0) * steepness, (p.y - upper) / steepness);
    float lash = length(fromLash) - lashWidth * shut;
    s.albedo = mix(s.albedo, INK, fill(lash, pixel) * smoothstep(0.15, 0.5, shut));
}
