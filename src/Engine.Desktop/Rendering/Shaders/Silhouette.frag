out vec4 result;

void main()
{
    result = vec4(gl_FragCoord.z, 1.0, 0.0, 0.0);
}
