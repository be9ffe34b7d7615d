in vec2 uv;
in vec4 tint;
uniform sampler2D picture;
out vec4 result;

#if MASKS > 0
// Half the width, half the height, the corners' radius and the edge's softness.
uniform vec4 maskShapes[MASKS];
in vec2 inMask[MASKS];

float coverage(vec2 place, vec4 shape)
{
    vec2 beyond = abs(place) - shape.xy + shape.z;
    float outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - shape.z;
    float pixel = length(dFdx(place));
    return 1.0 - smoothstep(-shape.w - pixel * 0.7, pixel * 0.7, outside);
}
#endif

void main()
{
    result = tint;
#if PICTURE
    result *= texture(picture, uv);
#endif
#if MASKS > 0
    for (int i = 0; i < MASKS; i++)
        result *= coverage(inMask[i], maskShapes[i]);
#endif
}
