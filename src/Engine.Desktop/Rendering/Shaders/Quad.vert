layout(location = 0) in vec3 cornerPosition;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerTint;
uniform mat4 toClip;
out vec2 uv;
out vec4 tint;

void main()
{
    uv = cornerUv;
    tint = cornerTint;
    gl_Position = toClip * vec4(cornerPosition, 1.0);
}
