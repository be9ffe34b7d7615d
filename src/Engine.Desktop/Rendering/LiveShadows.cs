using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>
/// The sun's shadows of what moves. The map is fitted to the casters and blurred, so that a receiver needs only one
/// sample for a smooth edge. Shadows.glsl reads it.
/// </summary>
/// <remarks>
/// The casters that rest are drawn and blurred into a map of their own, which is kept while they and the fit rest.
/// A frame starts from that and draws only the moving casters over it, blurring again only around them: the blur is
/// the same wherever it reaches none of them.
/// </remarks>
internal sealed class LiveShadows(GraphicsDevice device, int mapSize)
{
    public const int TextureUnit = 7;

    private const int BlurReach = 4;

    // Each blurred sample falls between two texels, so a caster's texel changes the blur this far round it.
    private const int BlurFringe = BlurReach + 1;

    // Empty texels round the casters, so that the blur's clamped edge holds nothing.
    private const int Border = BlurReach + 2;
    private const float LongestShadow = 14;
    private const float SweepStep = 1.2f;

    // How much nearer the sun or further from it the casters may go before the map is fitted again.
    private const float DepthMargin = 0.5f;

    // The resting casters are kept once they have been the same for this many frames, and not while the camera turns.
    private const int SteadyFrames = 4;

    private const ClearBufferMask ColourAndDepth = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit;

    private readonly ShaderProgram _silhouette = new(device, "Silhouette.vert", "Silhouette.frag");
    private readonly ShaderProgram _blur = new(device, "Rectangle.vert", "Blur.frag", $"#define PAIRS {BlurReach / 2}");
    private readonly RenderTarget _map = new(device, mapSize, mapSize, false, InternalFormat.RG16);
    private readonly RestingCasters _rest = new();
    private readonly List<MeshRenderer> _casters = [];
    private readonly List<MeshRenderer> _kept = [];
    private readonly List<MeshRenderer> _lastResting = [];
    private readonly List<Patch> _patches = [];

    // Where each caster's shadow may fall in view, box by box, and all of those boxes together.
    private readonly List<Bounds> _sweeps = [];
    private readonly List<(Bounds All, int First, int Count)> _sweepsOfCasters = [];
    private Targets? _targets;
    private Fit _fit;
    private bool _keptFits;
    private int _steadyFrames;
    private Patch _spoilt;
    private Matrix4x4 _worldToMap = Matrix4x4.Identity;
    private float _depthRange;

    /// <summary>Where the shadows of all the casters may fall.</summary>
    public ShadowReach Reach { get; } = new();

    /// <summary>Where the shadows of the moving casters may fall: the rest of the map stays as it was.</summary>
    public ShadowReach MovingReach { get; } = new();

    /// <summary>Where the shadows of the resting casters may fall.</summary>
    public ShadowReach RestingReach { get; } = new();

    /// <summary>
    /// Changes whenever the resting casters' map is drawn again. Where their shadows may fall follows the floor, but
    /// not on anything that rests, which is all above the floor that they were followed to.
    /// </summary>
    public int RestingVersion { get; private set; }

    /// <param name="floor">The height of the lowest thing in view, where shadows end.</param>
    public void Draw(in View view, float floor)
    {
        Reach.Clear();
        MovingReach.Clear();
        RestingReach.Clear();
        _sweeps.Clear();
        _sweepsOfCasters.Clear();
        FindCasters(view, floor);
        if (_casters.Count > 0)
            DrawMap(view.ToSun);
        else
        {
            if (_fit != default)
                (_fit, RestingVersion) = (default, RestingVersion + 1);
            _map.Bind();
            device.Clear(Vector4.Zero);
        }
        BindMap();
    }

    /// <summary>Where the toy shader looks for it, which drivers compile for as for any other texture.</summary>
    public void BindMap() => device.BindTexture(_map.Texture, TextureUnit);

    /// <summary>Puts the resting casters' map alone where the shaders look for the map, until <see cref="BindMap"/>.</summary>
    public void BindRestingMap()
    {
        if (_targets is not null && _fit != default)
            device.BindTexture(_targets.RestingBlurred.Texture, TextureUnit);
    }

    public void Describe(ShaderProgram program)
    {
        program.Set("shadowMap", TextureUnit);
        program.Set("worldToShadow", _worldToMap);
        program.Set("shadowDepthRange", _depthRange);
    }

    /// <summary>
    /// Whether a live shadow may fall anywhere in the box in this frame. Where none may, the map holds nothing, and the
    /// toy shader need not look.
    /// </summary>
    public bool MayFallIn(Bounds box)
    {
        // The sweeps are grown by the blur for the texels that a fit around few casters has, but a larger fit's
        // texels carry the blur further.
        box = box with { Extents = box.Extents + new Vector3(_fit.Texel * BlurFringe) };
        foreach (var (all, first, count) in _sweepsOfCasters)
        {
            if (!Overlap(all, box))
                continue;
            for (int i = first; i < first + count; i++)
                if (Overlap(_sweeps[i], box))
                    return true;
        }
        return false;
    }

    private static bool Overlap(in Bounds one, in Bounds other)
    {
        var apart = Vector3.Abs(one.Centre - other.Centre) - one.Extents - other.Extents;
        return apart.X <= 0 && apart.Y <= 0 && apart.Z <= 0;
    }

    private void FindCasters(in View view, float floor)
    {
        var frustum = new Frustum(view.WorldToClip);
        _casters.Clear();
        foreach (var renderer in World.Current.Enabled<MeshRenderer>())
        {
            if (!renderer.CastsShadow || (renderer.Meshes.Count > 0 && renderer.Opacity(0) < 0.5f))
                continue;
            var (box, length) = ShadowOf(renderer, view, floor);
            if (frustum.Touches(Swept(box, view.ToSun * -length, floor)))
                _casters.Add(renderer);
        }
        _rest.Sort(_casters);
        foreach (var caster in _rest.Resting)
            Follow(caster, view, frustum, floor, Reach, RestingReach);
        foreach (var caster in _rest.Moving)
            Follow(caster, view, frustum, floor, Reach, MovingReach);
    }

    private void Follow(
        MeshRenderer caster,
        in View view,
        in Frustum frustum,
        float floor,
        ShadowReach reach,
        ShadowReach also
    )
    {
        int first = _sweeps.Count;
        Follow(caster, view, frustum, floor, _sweeps, reach, also);
        if (_sweeps.Count == first)
            return;
        var all = _sweeps[first];
        for (int i = first + 1; i < _sweeps.Count; i++)
            all = all.Including(_sweeps[i]);
        _sweepsOfCasters.Add((all, first, _sweeps.Count - first));
    }

    /// <returns>The caster's box, grown by the blur, and how far its shadow goes from the top of it.</returns>
    private static (Bounds Box, float Length) ShadowOf(MeshRenderer caster, in View view, float floor)
    {
        var box = caster.Bounds;
        box = box with { Extents = box.Extents + new Vector3(Lighting.Current.ShadowSoftness * 0.7f) };
        return (box, Math.Clamp((box.Max.Y - floor) / Math.Max(view.ToSun.Y, 0.01f), 0, LongestShadow));
    }

    private static void Follow(
        MeshRenderer caster,
        in View view,
        in Frustum frustum,
        float floor,
        List<Bounds> sweeps,
        ShadowReach reach,
        ShadowReach? also = null
    )
    {
        var (box, length) = ShadowOf(caster, view, floor);
        // A slanting shadow fills little of its box, so it is followed in short steps.
        int steps = (int)(length / SweepStep) + 1;
        var step = view.ToSun * (-length / steps);
        for (int i = 0; i < steps; i++)
        {
            var part = Swept(box with { Centre = box.Centre + step * i }, step, floor);
            if (!frustum.Touches(part))
                continue;
            sweeps.Add(part);
            reach.Include(part, view);
            also?.Include(part, view);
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
        float texel = Math.Max(Lighting.Current.ShadowSoftness / (2 * BlurReach), 0.002f);
        while (Math.Max(box.Size.X, box.Size.Y) / texel > mapSize - 2 * Border - 1)
            texel *= 1.2f;
        var targets = _targets ??= new Targets(device, mapSize);
        if (!_fit.Holds(toSun, texel, box, mapSize))
        {
            _fit = Fit.Around(toSun, texel, box, mapSize);
            (_keptFits, _steadyFrames) = (false, 0);
        }
        _depthRange = _fit.DepthRange;
        _worldToMap =
            toLight
            * Matrix4x4.CreateTranslation(-new Vector3(_fit.Corner, _fit.Nearest))
            * Matrix4x4.CreateScale(1 / (texel * mapSize), 1 / (texel * mapSize), 1 / _depthRange);
        var worldToClip = _worldToMap * Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-Vector3.One);

        device.SetBlend(Blend.None);
        bool kept = _keptFits && Same(_rest.Resting, _kept);
        if (!kept)
        {
            _steadyFrames = Same(_rest.Resting, _lastResting) ? _steadyFrames + 1 : 0;
            _lastResting.Clear();
            _lastResting.AddRange(_rest.Resting);
            if (_steadyFrames >= SteadyFrames)
            {
                Keep(targets, worldToClip, toLight, texel);
                kept = true;
            }
        }
        if (!kept)
        {
            DrawAll(targets, worldToClip, toLight, texel);
            return;
        }
        if (_spoilt.Width > 0)
        {
            targets.Resting.CopyTo(targets.Drawn, ColourAndDepth, _spoilt.Pixels);
            targets.RestingBlurred.CopyTo(_map, ClearBufferMask.ColorBufferBit, _spoilt.Pixels);
        }
        targets.Drawn.Bind();
        device.SetDepth(Depth.TestAndWrite);
        _patches.Clear();
        foreach (var caster in _rest.Moving)
        {
            DrawCaster(caster, worldToClip);
            AddPatch(FootprintOf(caster, toLight, texel));
        }
        _spoilt = default;
        foreach (var patch in _patches)
            _spoilt = _spoilt.Including(patch);
        Blur(targets.Drawn, targets.HalfBlurred, _map, _patches);
    }

    /// <summary>Draws every caster afresh, as while the resting ones change, and keeps none of them.</summary>
    private void DrawAll(Targets targets, in Matrix4x4 worldToClip, in Matrix4x4 toLight, float texel)
    {
        _keptFits = false;
        RestingVersion++;
        _map.Bind();
        device.Clear(Vector4.Zero);
        targets.Drawn.Bind();
        device.Clear(Vector4.Zero);
        device.SetDepth(Depth.TestAndWrite);
        _patches.Clear();
        foreach (var caster in _casters)
        {
            DrawCaster(caster, worldToClip);
            AddPatch(FootprintOf(caster, toLight, texel));
        }
        Blur(targets.Drawn, targets.HalfBlurred, _map, _patches);
    }

    /// <summary>The texels whose blur the caster may change.</summary>
    private Patch FootprintOf(MeshRenderer caster, in Matrix4x4 toLight, float texel)
    {
        var box = caster.Bounds.Transformed(toLight);
        var low = (box.Min.AsVector2() - _fit.Corner) / texel;
        var high = (box.Max.AsVector2() - _fit.Corner) / texel;
        return Patch.Between(
            Vector2.Round(low, MidpointRounding.ToNegativeInfinity) - new Vector2(BlurFringe),
            Vector2.Round(high, MidpointRounding.ToPositiveInfinity) + new Vector2(BlurFringe),
            mapSize
        );
    }

    private static bool Same(List<MeshRenderer> some, List<MeshRenderer> others)
    {
        if (some.Count != others.Count)
            return false;
        for (int i = 0; i < some.Count; i++)
            if (some[i] != others[i])
                return false;
        return true;
    }

    /// <summary>Draws and blurs the resting casters alone, and starts the frame's maps from them.</summary>
    private void Keep(Targets targets, in Matrix4x4 worldToClip, in Matrix4x4 toLight, float texel)
    {
        (_keptFits, _spoilt) = (true, default);
        RestingVersion++;
        _kept.Clear();
        _kept.AddRange(_rest.Resting);
        targets.Resting.Bind();
        device.Clear(Vector4.Zero);
        targets.RestingBlurred.Bind();
        device.Clear(Vector4.Zero);
        if (_kept.Count > 0)
        {
            targets.Resting.Bind();
            device.SetDepth(Depth.TestAndWrite);
            _patches.Clear();
            foreach (var caster in _kept)
            {
                DrawCaster(caster, worldToClip);
                AddPatch(FootprintOf(caster, toLight, texel));
            }
            Blur(targets.Resting, targets.HalfBlurred, targets.RestingBlurred, _patches);
        }
        targets.Resting.CopyTo(targets.Drawn, ColourAndDepth, _map.Viewport);
        targets.RestingBlurred.CopyTo(_map, ClearBufferMask.ColorBufferBit, _map.Viewport);
    }

    private void DrawCaster(MeshRenderer caster, in Matrix4x4 worldToClip)
    {
        _silhouette.Use();
        _silhouette.Set("toClip", caster.Transform.LocalToWorld * worldToClip);
        for (int i = 0; i < caster.ShadowMeshes.Count; i++)
            device.Meshes.Draw(caster.ShadowMeshes[i], caster.Transform.LocalToWorld, worldToClip);
    }

    /// <summary>Adds a patch to blur, merged with those it overlaps, so that nothing is blurred twice.</summary>
    private void AddPatch(Patch patch)
    {
        if (patch.Width <= 0 || patch.Height <= 0)
            return;
        for (int i = _patches.Count - 1; i >= 0; i--)
        {
            if (!_patches[i].Overlaps(patch))
                continue;
            patch = patch.Including(_patches[i]);
            _patches.RemoveAt(i);
            i = _patches.Count;
        }
        _patches.Add(patch);
    }

    /// <summary>
    /// Blurs across the whole map, but only where each patch shows, so that a patch comes out as the whole map
    /// blurred would.
    /// </summary>
    private void Blur(RenderTarget from, RenderTarget half, RenderTarget to, List<Patch> patches)
    {
        if (patches.Count == 0)
            return;
        var pixel = Vector2.One / new Vector2(mapSize);
        device.SetDepth(Depth.Ignore);
        _blur.Use();
        _blur.Set("limits", Area.Whole.Grown(-pixel / 2).Corners);
        device.Gl.Enable(EnableCap.ScissorTest);
        half.Bind();
        device.BindTexture(from.Texture);
        _blur.Set("stride", Vector2.UnitX * pixel);
        foreach (var patch in patches)
        {
            // The blur down reads this far above and below the patch.
            var across = Patch.Between(
                new Vector2(patch.X, patch.Y - BlurFringe),
                new Vector2(patch.X + patch.Width, patch.Y + patch.Height + BlurFringe),
                mapSize
            );
            Scissor(across);
            device.DrawRectangle();
        }
        to.Bind();
        device.BindTexture(half.Texture);
        _blur.Set("stride", Vector2.UnitY * pixel);
        foreach (var patch in patches)
        {
            Scissor(patch);
            device.DrawRectangle();
        }
        device.Gl.Disable(EnableCap.ScissorTest);
    }

    private void Scissor(Patch patch) => device.Gl.Scissor(patch.X, patch.Y, (uint)patch.Width, (uint)patch.Height);

    /// <summary>How the map lies in the sun's view: kept while the casters stay inside it.</summary>
    private readonly record struct Fit(Vector3 ToSun, float Texel, Vector2 Corner, float Nearest, float DepthRange)
    {
        /// <summary>Centred on the casters, so that they may move as far as they can each way.</summary>
        public static Fit Around(Vector3 toSun, float texel, in Bounds box, int mapSize)
        {
            var corner = (Vector2.Round(box.Centre.AsVector2() / texel) - new Vector2(mapSize / 2)) * texel;
            float nearest = box.Min.Z - 0.1f - DepthMargin;
            return new Fit(toSun, texel, corner, nearest, box.Size.Z + 0.2f + 2 * DepthMargin);
        }

        public bool Holds(Vector3 toSun, float texel, in Bounds box, int mapSize)
        {
            if (DepthRange == 0 || toSun != ToSun || texel != Texel)
                return false;
            var low = (box.Min.AsVector2() - Corner) / texel;
            var high = (box.Max.AsVector2() - Corner) / texel;
            return low.X >= Border
                && low.Y >= Border
                && high.X <= mapSize - Border - 1
                && high.Y <= mapSize - Border - 1
                && box.Min.Z - 0.1f >= Nearest
                && box.Max.Z + 0.1f <= Nearest + DepthRange;
        }
    }

    /// <summary>A rectangle of the map's texels.</summary>
    private readonly record struct Patch(int X, int Y, int Width, int Height)
    {
        public Viewport Pixels => new(0, X, Y, Width, Height);

        public static Patch Between(Vector2 min, Vector2 max, int mapSize)
        {
            var low = Vector2.Clamp(min, Vector2.Zero, new Vector2(mapSize));
            var high = Vector2.Clamp(max, Vector2.Zero, new Vector2(mapSize));
            return new Patch((int)low.X, (int)low.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
        }

        public bool Overlaps(Patch other) =>
            X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

        public Patch Including(Patch other)
        {
            if (Width <= 0)
                return other;
            int x = Math.Min(X, other.X),
                y = Math.Min(Y, other.Y);
            return new Patch(
                x,
                y,
                Math.Max(X + Width, other.X + other.Width) - x,
                Math.Max(Y + Height, other.Y + other.Height) - y
            );
        }
    }

    /// <summary>Made when a map is first drawn, which the shader warmer never does.</summary>
    private sealed class Targets(GraphicsDevice device, int size)
    {
        public RenderTarget Resting { get; } = new(device, size, size, true, InternalFormat.RG16);
        public RenderTarget RestingBlurred { get; } = new(device, size, size, false, InternalFormat.RG16);
        public RenderTarget Drawn { get; } = new(device, size, size, true, InternalFormat.RG16);
        public RenderTarget HalfBlurred { get; } = new(device, size, size, false, InternalFormat.RG16);
    }
}
