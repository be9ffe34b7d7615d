/*
 * Walks the object tree of each canvas and turns its images and texts into quads for the
 * ElementPainter, which batches them. Alpha is multiplied on the way down, and a clip's mask stays
 * pushed until its whole subtree is drawn. FitTo has to come before any canvas is drawn, since the
 * pixel size decides how finely text is painted and what width is noted for pictures. Each public
 * drawing of a canvas ends with a flush and leaves Blend.Over set.
 */
namespace Engine.Desktop;

/// <summary>Draws canvases into the target that is bound, with the depth test that is set.</summary>
internal sealed class InterfaceRenderer(GraphicsDevice device)
{
    // Three nested rounded masks are rare enough to wait for.
    public const int RehearsedMasks = 3;

    private static readonly Rect s_whole = new(0, 0, 1, 1);

    // Depth is flattened, so that an element may turn about any axis.
    private static readonly Matrix4x4 s_screenToClip =
        Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);

    private readonly ElementPainter _painter = new(device);
    private readonly List<Canvas> _canvases = [];
    private Vector2 _pixels;
    /// <summary>
    /// Kept from the current Draw, so that DrawImage can measure how wide a picture appears in
    /// pixels.
    /// </summary>
    private Matrix4x4 _toClip;

    private float PixelsPerUnit => _pixels.Y / Screen.Height;

    /// <summary>Says how large the picture will be, so that text and pictures suit its pixels.</summary>
    public void FitTo(Viewport destination) => _pixels = destination.Size;

    public void DrawOverlays()
    {
        Canvas.ListInOrder(_canvases);
        // Whatever lies below the last canvas that covers the screen is hidden, so drawing starts
        // there. FindLastIndex gives -1 when none covers it, which becomes 0.
        int lowestSeen = Math.Max(0, _canvases.FindLastIndex(static canvas => canvas.CoversScreen));
        for (int i = lowestSeen; i < _canvases.Count; i++)
            if (!_canvases[i].InWorld)
                Draw(_canvases[i], s_screenToClip);
    }

    /// <summary>Draws nothing, with the shader and the blending that such an element would take.</summary>
    public void Rehearse(Picture? picture, int masks, bool solid)
    {
        _painter.Begin(Matrix4x4.Identity);
        _painter.Rehearse(picture, masks, solid);
        // A solid rehearsal turns blending off, so it is set again here.
        device.SetBlend(Blend.Over);
    }

    public void Draw(Canvas canvas, in Matrix4x4 toClip)
    {
        // Begin only stores the matrix. The flush at the end makes the painter forget its state,
        // so the next canvas's first quad sends its own matrix to the shader.
        _painter.Begin(_toClip = toClip);
        Draw(canvas, canvas.SceneObject, 1);
        _painter.Flush();
        device.SetBlend(Blend.Over);
    }

    /// <summary>
    /// Draws a member's components before its children, so that children lie over their parent. Two
    /// nested groups of 0.5 leave an alpha of 0.25, and a group above 1 counts as 1. A member that
    /// is hidden, fully faded or flat in X or Y takes its subtree with it.
    /// </summary>
    private void Draw(Canvas canvas, SceneObject member, float alpha)
    {
        if (member.Get<CanvasGroup>() is { IsRunning: true } group)
            alpha *= Math.Min(group.Alpha, 1);
        if (alpha <= 0 || !canvas.Shows(member) || member.Transform.LocalScale is { X: 0 } or { Y: 0 })
            return;
        // Pushed only after the early return, so that each push meets its pop. The mask also cuts
        // the member's own images and texts, and a running Clip needs a Rectangle beside it.
        var clip = member.Get<Clip>() is { IsRunning: true } running ? running : null;
        if (clip is not null)
            _painter.PushMask(member.Transform, member.Get<Rectangle>()!.Rect, clip.Radius, clip.Softness);
        for (int i = 0; i < member.Components.Count; i++)
        {
            if (member.Components[i] is Image { IsRunning: true } image)
                DrawImage(image, alpha);
            else if (member.Components[i] is Text { IsRunning: true, Alpha: > 0, Value.Length: > 0 } text)
                DrawText(text, alpha, canvas.InWorld);
        }
        for (int i = 0; i < member.Children.Count; i++)
            Draw(canvas, member.Children[i], alpha);
        if (clip is not null)
            _painter.PopMask();
    }

    private void DrawImage(Image image, float alpha)
    {
        if (image.IsPictureLost)
            return;
        var top = image.Colour.Premultiplied() * alpha;
        // Without a bottom colour the product is null, and the top colour serves for both edges.
        var bottom = image.BottomColour?.Premultiplied() * alpha ?? top;
        if (top.W <= 0 && bottom.W <= 0)
            return;
        var rect = image.Rectangle.Rect;
        if (image is { KeepAspect: true, Picture: { } fitted })
        {
            var size = new Vector2(fitted.Width, fitted.Height);
            // A picture of 200 by 100 in a square of 100 is scaled by 0.5 to 100 by 50, then
            // centred.
            size *= Math.Min(rect.Width / size.X, rect.Height / size.Y);
            rect = new Rect(rect.Centre.X - size.X / 2, rect.Centre.Y - size.Y / 2, size.X, size.Y);
        }

        if (image.Picture is { } shown)
        {
            // A picture without a border stretches over the rectangle, but a sliced one keeps its
            // corners at their own size, so its natural width counts.
            float units = image.Border == Vector4.Zero ? Math.Abs(rect.Width) : shown.Width / Image.PixelsPerUnit;
            device.Textures.NoteShownWidth(
                shown,
                units * (image.Transform.LocalToWorld * _toClip).PixelsAlongX(_pixels)
            );
        }

        bool shaped = image.Radius + image.Softness > 0;
        if (shaped)
            _painter.PushMask(image.Transform, rect, image.Radius, image.Softness);
        if (image.Picture is { } picture && image.Border != Vector4.Zero)
            DrawSlices(image, picture, rect, top, bottom);
        else
        {
            // A plain shape needs room outside itself for the outer half of its smoothed edge.
            var place = shaped && image.Picture is null ? rect.Grown(1) : rect;
            // A faded image has to blend even if its picture is solid. The painter also blends
            // whatever is under a mask.
            _painter.Add(
                image.Picture,
                image.Transform.LocalToWorld,
                place,
                s_whole,
                top,
                bottom,
                image.IsSolid && alpha >= 1
            );
        }
        if (shaped)
            _painter.PopMask();
    }

    /// <summary>
    /// Cuts the picture into nine cells, of which the corners keep their size while the edges and
    /// the middle stretch.
    /// </summary>
    private void DrawSlices(Image image, Picture picture, Rect rect, Vector4 top, Vector4 bottom)
    {
        var (low, high) = (image.Border.AsVector2(), new Vector2(image.Border.Z, image.Border.W));
        var size = new Vector2(picture.Width, picture.Height) / Image.PixelsPerUnit;
        var room = rect.Size / Vector2.Max(low + high, Vector2.One);
        // Borders of 30 and 30 in a width of 40 shrink by two thirds to 20 each, leaving no
        // middle. One factor serves both axes, so corners keep their proportions.
        float shrink = Math.Min(1, Math.Min(room.X, room.Y));
        Span<Vector2> edges = [rect.Min, rect.Min + low * shrink, rect.Max - high * shrink, rect.Max];
        // Fractions of the picture, which do not shrink with the edges: a border of 10 in a width
        // of 40 cuts at 0.25.
        Span<Vector2> cuts = [Vector2.Zero, low / size, Vector2.One - high / size, Vector2.One];
        for (int cell = 0; cell < 9; cell++)
        {
            var place = Cell(edges, cell % 3, cell / 3);
            // A quad is coloured only at its top and bottom, so each row takes its share of the
            // gradient over the whole rectangle.
            var upper = Vector4.Lerp(bottom, top, (place.Max.Y - rect.Y) / rect.Height);
            var lower = Vector4.Lerp(bottom, top, (place.Y - rect.Y) / rect.Height);
            _painter.Add(
                picture,
                image.Transform.LocalToWorld,
                place,
                Cell(cuts, cell % 3, cell / 3),
                upper,
                lower,
                false
            );
        }

        static Rect Cell(Span<Vector2> lines, int x, int y) =>
            new(lines[x].X, lines[y].Y, lines[x + 1].X - lines[x].X, lines[y + 1].Y - lines[y].Y);
    }

    private void DrawText(Text text, float alpha, bool inWorld)
    {
        var toWorld = text.Transform.LocalToWorld;
        // Two sizes of picture are enough, and a label that pops or zooms is not painted anew in every frame.
        bool enlarged = inWorld || new Vector2(toWorld.M11, toWorld.M12).Length() > 1.3f;
        var (picture, place) = text.Paint(PixelsPerUnit * (enlarged ? 2 : 1));
        // Only a label that is neither scaled nor turned can be aligned by moving it.
        if (!inWorld && toWorld is { M11: 1, M22: 1 })
        {
            // At rest it is laid exactly on the window's pixels, or it would blur.
            var corner = (toWorld.Translation.AsVector2() + place.Min) * PixelsPerUnit;
            // At 2 pixels per unit, a corner at pixel 10.3 moves by -0.15 units to pixel 10. Only
            // the local copy of the matrix changes.
            toWorld.Translation += new Vector3((Vector2.Round(corner) - corner) / PixelsPerUnit, 0);
        }
        // All four channels take the same factor, as premultiplied blending needs for an even
        // fade.
        var tint = new Vector4(Math.Min(text.Alpha, 1) * alpha);
        _painter.Add(picture, toWorld, place, s_whole, tint, tint, solid: false);
    }
}
