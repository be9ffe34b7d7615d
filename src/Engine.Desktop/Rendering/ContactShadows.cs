/*
 * Multiplies a darkening rectangle over the scene for each enabled ContactShadow whose box is in
 * view. Draw reads the scene's depth as a texture, so it binds the scene without depth first and
 * binds it whole again at the end. The blend function is changed by hand and has to be put back
 * before leaving.
 */
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Darkens the finished solid things below each contact shadow, finding them by their depth.</summary>
internal sealed class ContactShadows(GraphicsDevice device)
{
    private readonly ShaderProgram _program = new(device, "Rectangle.vert", "Contact.frag");

    /// <param name="floor">The height of the lowest thing in view.</param>
    public void Draw(RenderTarget scene, in View view, float floor)
    {
        if (World.Current.Enabled<ContactShadow>().Count == 0)
            return;
        scene.BindWithoutDepth();
        device.SetBlend(Blend.Over);
        // The result is the scene's colour times the shader's, so an output of one changes nothing
        // and 0.5 halves it.
        device.Gl.BlendFunc(BlendingFactor.Zero, BlendingFactor.SrcColor);
        device.BindTexture(scene.DepthTexture);
        _program.Use();
        _program.Set("pixelToWorld", view.PixelToWorld(scene.Viewport.Size));
        var frustum = new Frustum(view.WorldToClip);
        foreach (var contact in World.Current.Enabled<ContactShadow>())
        {
            var centre = contact.Transform.Position;
            float radius = contact.Radius * Vector3.Distance(contact.Transform.PointToWorld(Vector3.UnitX), centre);
            // A centre at 3 over a floor at 1 with a reach of 0.5 drops 0.5; a centre below the
            // floor drops 0.
            float drop = Math.Clamp(centre.Y - floor, 0, contact.Reach);
            var box = Bounds.Between(
                centre - new Vector3(radius, drop, radius),
                centre + new Vector3(radius, 0.17f, radius)
            );
            if (radius < 0.01f || contact.Strength <= 0 || !frustum.Touches(box))
                continue;
            _program.Set("area", view.AreaOf(box).Clipped.Corners);
            _program.Set("centre", centre);
            _program.Set("radius", radius);
            _program.Set("reach", contact.Reach);
            _program.Set("strength", contact.Strength);
            device.DrawRectangle();
        }
        device.Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        device.BindTexture(0);
        scene.Bind();
    }
}
