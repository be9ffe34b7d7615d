noperspective in vec2 uv;
uniform sampler2D depths;
uniform mat4 clipToWorld;

vec3 worldAtPixel()
{
    float depth = texelFetch(depths, ivec2(gl_FragCoord.xy), 0).r;
    vec4 place = clipToWorld * vec4(vec3(uv, depth) * 2.0 - 1.0, 1.0);
    return place.xyz / place.w;
}
