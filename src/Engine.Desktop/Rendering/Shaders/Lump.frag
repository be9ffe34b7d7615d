in vec2 uv;
in vec4 tint;  // the light on the ball, and how much nearer its middle is in the depth buffer
uniform sampler2D picture;
out vec4 result;

void main()
{
    result = texture(picture, uv) * vec4(tint.rgb, 1.0);
    if (result.a < 0.1)
        discard;
    vec2 across = uv * 2.0 - 1.0;
    gl_FragDepth = gl_FragCoord.z - tint.a * sqrt(max(1.0 - dot(across, across), 0.0));
}
