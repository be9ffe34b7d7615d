layout(location = 0) in vec3 vertexPosition;
uniform mat4 toClip;

void main()
{
    gl_Position = toClip * vec4(vertexPosition, 1.0);
}
