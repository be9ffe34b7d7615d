// A rectangle of the viewport, from its lower left to its upper right corner, each from 0 to 1.
uniform vec4 area = vec4(0.0, 0.0, 1.0, 1.0);
uniform vec4 uvArea = vec4(0.0, 0.0, 1.0, 1.0);
uniform float depth = 0.0;
noperspective out vec2 uv;

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    uv = mix(uvArea.xy, uvArea.zw, corner);
    gl_Position = vec4(mix(area.xy, area.zw, corner) * 2.0 - 1.0, depth, 1.0);
}
