namespace Engine.Desktop;

/// <summary>
/// The sun's shadows of what moves. The map is fitted to the casters and blurred, so that a receiver needs only one
/// sample for a smooth edge. Shadows.glsl reads it.
/// </summary>
internal sealed class LiveShadows(GraphicsDevice device, int mapSize)
{
    public const int TextureUnit = 7;

    private const int BlurReach = 4;
    private const float LongestShadow = 14;
    private const float SweepStep = 1.2f;

    private readonly SoftSilhouettes _map = new(device, mapSize, mapSize, BlurReach, withDepth: true);
    private readonly List<MeshRenderer> _casters = [];
    private Matrix4x4 _worldToMap = Matrix4x4.Identity;
    private float _depthRange;

    public ShadowReach Reach { get; } = new();

    /// <param name="floor">The height of the lowest thing in view, where shadows end.</param>
    public void Draw(in View view, float floor)
    {
        Reach.Clear();
        FindCasters(view, floor);
        _map.Target.Bind();
        device.Clear(Vector4.Zero);
        if (_casters.Count > 0)
            DrawMap(view.ToSun);
        BindMap();
    }

    /// <summary>Where the toy shader looks for it, which drivers compile for as for any other texture.</summary>
    public void BindMap() => device.BindTexture(_map.Target.Texture, TextureUnit);

    public void Describe(ShaderProgram program)
    {
        program.Set("shadowMap", TextureUnit);
        program.Set("worldToShadow", _worldToMap);
        program.Set("shadowDepthRange", _depthRange);
    }

    private void FindCasters(in View view, float floor)
    {
        var frustum = new Frustum(view.WorldToClip);
        var margin = new Vector3(Lighting.Current.ShadowSoftness * 0.7f);
        _casters.Clear();
        foreach (var renderer in World.Current.Enabled<MeshRenderer>())
        {
            if (!renderer.CastsShadow || (renderer.Meshes.Count > 0 && renderer.Opacity(0) < 0.5f))
                continue;
            var box = renderer.Bounds;
            box = box with { Extents = box.Extents + margin };
            float length = Math.Clamp((box.Max.Y - floor) / Math.Max(view.ToSun.Y, 0.01f), 0, LongestShadow);
            var whole = Swept(box, view.ToSun * -length, floor);
            if (!frustum.Touches(whole))
                continue;
            _casters.Add(renderer);

            // A slanting shadow fills little of its box, so it is followed in short steps.
            int steps = (int)(length / SweepStep) + 1;
            var step = view.ToSun * (-length / steps);
            for (int i = 0; i < steps; i++)
                Reach.Include(Swept(box with { Centre = box.Centre + step * i }, step, floor), view);
        }
    }

    private static Bounds Swept(Bounds box, Vector3 by, float floor)
    {
        box = box.Including(box with { Centre = box.Centre + by });
        return Bounds.Between(box.Min with { Y = Math.Clamp(floor, box.Min.Y, box.Max.Y) }, box.Max);
    }

    private void DrawMap(Vector3 toSun)
    {
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Angles.LookingAlong(-toSun)));
        var box = _casters[0].Bounds.Transformed(toLight);
        foreach (var caster in _casters)
            box = box.Including(caster.Bounds.Transformed(toLight));

        // Texels keep their size and their place in the world, so that edges do not crawl as the casters move.
        const int Border = BlurReach + 2;
        float texel = Math.Max(Lighting.Current.ShadowSoftness / (2 * BlurReach), 0.002f);
        while (Math.Max(box.Size.X, box.Size.Y) / texel > mapSize - 2 * Border - 1)
            texel *= 1.2f;
        var corner = (Vector2.Round(box.Min.AsVector2() / texel) - new Vector2(Border)) * texel;
        float span = texel * mapSize;
        _depthRange = box.Size.Z + 0.2f;
        _worldToMap =
            toLight
            * Matrix4x4.CreateTranslation(-new Vector3(corner, box.Min.Z - 0.1f))
            * Matrix4x4.CreateScale(1 / span, 1 / span, 1 / _depthRange);

        var worldToClip = _worldToMap * Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-Vector3.One);
        device.SetBlend(Blend.None);
        device.SetDepth(Depth.TestAndWrite);
        foreach (var caster in _casters)
            _map.Draw(caster, worldToClip);
        var used = new Area(Vector2.Zero, (box.Max.AsVector2() - corner + new Vector2(Border * texel)) / span);
        _map.Blur([(used.OnPixels(new Vector2(mapSize)).Clipped, 1)]);
    }
}
