layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec3 vertexPaint;
layout(location = 3) in vec4 vertexLight;  // openness, sun, gloss, glow
layout(location = 4) in vec3 vertexBounce;
layout(location = 5) in vec2 vertexUv;

uniform mat4 toWorld, normalToWorld, worldToClip;
uniform vec3 skyColour, groundColour;
const int MOST_PROBES = 8;
uniform vec4 probePlaces[MOST_PROBES];  // x, y, z, 1 / radius
uniform vec4 probeColours[MOST_PROBES];
uniform int probeCount;
uniform vec4 colour;
uniform float inflate, unlit;

out vec4 paintGloss, normalSun, ambientGlow, worldOpen;
#ifdef MAPPED
out vec3 meshPosition;
out vec2 uv;
#endif
// Overlays are drawn by other programs at exactly the same depth.
invariant gl_Position;

vec3 ambientLight(vec3 world, vec3 normal)
{
    vec3 light = mix(groundColour, skyColour, normal.y * 0.5 + 0.5);
    for (int i = 0; i < probeCount; i++)
    {
        vec3 away = (probePlaces[i].xyz - world) * probePlaces[i].w;
        float near = max(1.0 - dot(away, away), 0.0);
        light += probeColours[i].rgb * near * near;
    }
    return light;
}

void main()
{
    vec3 normal = normalize(mat3(normalToWorld) * vertexNormal);
    vec3 world = (toWorld * vec4(vertexPosition + vertexNormal * inflate, 1.0)).xyz;
    float open = vertexLight.x;
    vec3 ambient = ambientLight(world, normal) * (0.10 + 0.90 * open);

    paintGloss = vec4(vertexPaint * colour.rgb, vertexLight.z);
    normalSun = vec4(normal, mix(0.15, 1.0, vertexLight.y));
    ambientGlow = vec4(ambient + 0.30 * vertexBounce, max(vertexLight.w, unlit));
    worldOpen = vec4(world, open);
#ifdef MAPPED
    meshPosition = vertexPosition;
    uv = vertexUv;
#endif
    gl_Position = worldToClip * vec4(world, 1.0);
}
