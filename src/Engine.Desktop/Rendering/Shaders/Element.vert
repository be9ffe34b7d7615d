layout(location = 0) in vec3 cornerPosition;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerTint;
uniform mat4 toClip;
out vec2 uv;
out vec4 tint;

#if MASKS > 0
// Two rows for each mask, which take a place in the world to one measured from the mask's centre.
uniform vec4 maskAxes[MASKS * 2];
out vec2 inMask[MASKS];
#endif

void main()
{
    vec4 world = vec4(cornerPosition, 1.0);
    uv = cornerUv;
    tint = cornerTint;
#if MASKS > 0
    for (int i = 0; i < MASKS; i++)
        inMask[i] = vec2(dot(maskAxes[i * 2], world), dot(maskAxes[i * 2 + 1], world));
#endif
    gl_Position = toClip * world;
}
