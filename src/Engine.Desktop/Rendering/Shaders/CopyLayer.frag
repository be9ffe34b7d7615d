#extension GL_ARB_shader_stencil_export : require
// Copies colour, depth and stencil pixel for pixel, as a blit would, but drawn by the renderer's threads.
uniform sampler2D colours;
uniform sampler2D depths;
uniform usampler2D stencils;
out vec4 result;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    result = texelFetch(colours, pixel, 0);
    // The depth is stored as a whole number of 2^24 - 1 parts, and this driver takes the depth written back as a
    // number of 2^24 parts, so the stored number is found again and handed over in those; but for the far end.
    float depth = texelFetch(depths, pixel, 0).r;
    gl_FragDepth = depth < 1.0 ? round(depth * 16777216.0 - depth) / 16777216.0 : 1.0;
    gl_FragStencilRefARB = int(texelFetch(stencils, pixel, 0).r);
}
