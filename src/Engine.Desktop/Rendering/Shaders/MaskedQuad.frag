in vec2 uv;
in vec4 tint;
uniform sampler2D picture, mask;
uniform mat4 uvToMask;
out vec4 result;

void main()
{
    vec2 place = (uvToMask * vec4(uv, 0.0, 1.0)).xy;
    float inside = place == clamp(place, 0.0, 1.0) ? 1.0 : 0.0;
    result = texture(picture, uv) * tint * texture(mask, place).a * inside;
}
