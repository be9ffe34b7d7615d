uniform sampler2D depths;
uniform mat4 pixelToWorld;

vec3 worldAtPixel()
{
    vec4 place = pixelToWorld * vec4(gl_FragCoord.xy, texelFetch(depths, ivec2(gl_FragCoord.xy), 0).r, 1.0);
    return place.xyz / place.w;
}
