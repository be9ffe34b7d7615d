/*
 * Turns sprites and particles into textured quads, collected in one shared batch. A sprite's quad
 * is given in its own space and goes to clip space through its own matrix, whereas particle quads
 * are built in world or screen space along the viewer's axes, so a whole system shares one matrix.
 * Both ways choose a program, set its matrix, add quads and flush before anything else changes
 * that state.
 */
namespace Engine.Desktop;

/// <summary>Draws sprites and particles.</summary>
internal sealed class QuadPainter(GraphicsDevice device)
{
    /// <summary>
    /// Origin at the bottom left with Y upwards; the wide depth range keeps particles from being
    /// clipped by their Z.
    /// </summary>
    private static readonly Matrix4x4 ScreenToClip = Matrix4x4.CreateOrthographicOffCenter(
        0,
        Screen.Width,
        0,
        Screen.Height,
        -1e5f,
        1e5f
    );

    private readonly QuadBatch _batch = new(device);
    private readonly ShaderProgram _plain = new(device, "Quad.vert", "Quad.frag");
    private readonly ShaderProgram _masked = new(device, "Quad.vert", "MaskedQuad.frag");

    public void Draw(SpriteRenderer sprite, in View view, Vector2 pixels)
    {
        if (sprite.Sprite is null || sprite.Colour.A <= 0)
            return;
        var program = sprite.Mask is { IsRunning: true } mask ? UseMask(mask, sprite) : _plain;
        program.Use();
        var toClip = sprite.Transform.LocalToWorld * view.WorldToClip;
        program.Set("toClip", toClip);
        device.Textures.NoteShownWidth(sprite.Sprite, sprite.Size.X * toClip.PixelsAlongX(pixels));
        var half = sprite.Size / 2;
        _batch.Add(
            sprite.Sprite,
            default,
            new(half.X, 0, 0),
            new(0, half.Y, 0),
            sprite.Colour.Premultiplied(sprite.Additive)
        );
        // Flushed for each sprite, since toClip holds this sprite's own transform and the next one
        // overwrites it.
        _batch.Flush();
    }

    /// <summary>Draws a sprite of no size.</summary>
    public void Rehearse(Picture picture)
    {
        _plain.Use();
        _batch.Add(picture, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector4.Zero);
        _batch.Flush();
    }

    public void Draw(ParticleSystem system, in View view) => Draw(system, view.WorldToClip, view.Facing);

    public void DrawOnScreen(ParticleSystem system) => Draw(system, ScreenToClip, Quaternion.Identity);

    /// <summary>
    /// Picture coordinates run downwards, hence the negative Y: (0, 0) lands on (-X/2, +Y/2), the
    /// top left corner.
    /// </summary>
    private static Matrix4x4 UvToLocal(Vector2 size) =>
        Matrix4x4.CreateTranslation(-0.5f, -0.5f, 0) * Matrix4x4.CreateScale(size.X, -size.Y, 1);

    private ShaderProgram UseMask(SpriteMask mask, SpriteRenderer sprite)
    {
        // Row vectors apply matrices left to right, so uvToMask goes from sprite picture to
        // sprite, world, mask and mask picture.
        Matrix4x4.Invert(
            UvToLocal(SpriteRenderer.NaturalSize(mask.Sprite)) * mask.Transform.LocalToWorld,
            out var toMask
        );
        _masked.Use();
        _masked.Set("uvToMask", UvToLocal(sprite.Size) * sprite.Transform.LocalToWorld * toMask);
        _masked.Set("mask", 1);
        device.Textures.Bind(mask.Sprite, 1);
        return _masked;
    }

    private void Draw(ParticleSystem system, in Matrix4x4 worldToClip, Quaternion facing)
    {
        var toWorld = system.Local ? system.Transform.LocalToWorld : Matrix4x4.Identity;
        // Quads are spanned by the view's axes, which toWorld never touches, so its scale must be
        // applied to the size by hand.
        float scale = system.Local ? system.Scale : 1;
        var viewRight = Vector3.Transform(Vector3.UnitX, facing);
        var viewUp = Vector3.Transform(Vector3.UnitY, facing);
        _plain.Use();
        _plain.Set("toClip", worldToClip);

        foreach (ref readonly var particle in system.Particles)
        {
            float halfWidth = system.SizeOf(particle) * scale / 2;
            float halfHeight = halfWidth;
            float angle = float.DegreesToRadians(particle.Angle);
            var colour = system.ColourOf(particle);
            if (system.Stretch > 0)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
                var seen = new Vector2(Vector3.Dot(velocity, viewRight), Vector3.Dot(velocity, viewUp));
                // Replaces the particle's own angle so that the quad's up axis points against the
                // motion: moving right gives a quarter turn, and up becomes left.
                angle = MathF.Atan2(seen.X, -seen.Y);
                // At speed 4 and Stretch 0.5 this adds 1 to the half height, so 2 to the length.
                halfHeight += seen.Length() * system.Stretch / 2;
            }
            if (system.Tumble > 0)
            {
                float faceOn = MathF.Cos(particle.Phase + particle.Age * system.Tumble * MathF.Tau);
                // Keeps at least 0.15 of the height, so it never vanishes edge-on; the sign
                // survives, so the back shows the picture flipped.
                halfHeight *= MathF.CopySign(Math.Max(Math.Abs(faceOn), 0.15f), faceOn);
                colour *= new Vector4(new Vector3(0.82f + 0.18f * Math.Abs(faceOn)), 1);
            }

            var (sine, cosine) = MathF.SinCos(angle);
            _batch.Add(
                system.Picture,
                Vector3.Transform(particle.Position, toWorld),
                (viewRight * cosine + viewUp * sine) * halfWidth,
                (viewUp * cosine - viewRight * sine) * halfHeight,
                Colour.FromVector(colour).Premultiplied(system.Additive)
            );
        }
        _batch.Flush();
    }
}
