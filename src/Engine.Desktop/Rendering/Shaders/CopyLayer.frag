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
    gl_FragDepth = texelFetch(depths, pixel, 0).r;
    gl_FragStencilRefARB = int(texelFetch(stencils, pixel, 0).r);
}
