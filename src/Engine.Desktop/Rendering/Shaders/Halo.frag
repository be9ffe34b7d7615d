// Turns a blurred silhouette into a glow: nearly white against the object, and richly coloured further out.
noperspective in vec2 uv;
uniform sampler2D silhouette;
uniform vec4 colour;
out vec4 result;

void main()
{
    float covered = texture(silhouette, uv).g;
    float near = min(covered * 2.2, 1.0);
    // Deep inside the silhouette we can only be on something that stands in front of the object.
    float strength = near * (1.55 - 0.55 * near) * (1.0 - smoothstep(0.75, 1.0, covered)) * colour.a;
    vec3 light = mix(colour.rgb, vec3(1.0), near * near * 0.8);
    // Covering less than it adds makes it shine instead of stain.
    result = vec4(light, 0.9) * strength;
}
