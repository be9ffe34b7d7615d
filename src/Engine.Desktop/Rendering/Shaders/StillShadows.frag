// Lays the live shadows on the picture of everything that stands still.
#include "Shadows.glsl"

noperspective in vec2 uv;
uniform sampler2D stillColour, stillDepth;
uniform mat4 clipToWorld;
out vec4 result;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec4 still = texelFetch(stillColour, pixel, 0);
    vec4 place = clipToWorld * vec4(vec3(uv, texelFetch(stillDepth, pixel, 0).r) * 2.0 - 1.0, 1.0);
    vec3 world = place.xyz / place.w;
    result = vec4(darken(still.rgb, liveShadow(world) * still.a, contactShadow(world)), 1.0);
}
