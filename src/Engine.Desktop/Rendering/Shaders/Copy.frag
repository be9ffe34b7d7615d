noperspective in vec2 uv;
uniform sampler2D source;
out vec4 result;

void main()
{
    result = texture(source, uv);
}
