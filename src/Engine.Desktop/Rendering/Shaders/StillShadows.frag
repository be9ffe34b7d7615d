// Lays the live shadows on the picture of everything that stands still.
#include "Shadows.glsl"
#include "WorldAtPixel.glsl"

uniform sampler2D still;
out vec4 result;

void main()
{
    vec4 lit = texelFetch(still, ivec2(gl_FragCoord.xy), 0);
    result = vec4(darken(lit.rgb, liveShadow(worldAtPixel()) * lit.a), 1.0);
}
