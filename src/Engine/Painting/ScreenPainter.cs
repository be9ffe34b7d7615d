/*
 * Turns each frame's pointer movement into a line on the screen and uses it twice. Stroke changes
 * the amounts on the spots near that line, for layers whose material a brush names, and ReportHit
 * casts rays along it to tell the receivers where the surface was met. The last point carries over
 * between frames only while the pointer is held and a camera exists.
 */
namespace Engine;

/// <summary>
/// Paints whatever is paintable under the held pointer. It paints along the whole way that the pointer has come since
/// the last frame, and right through the model, so that there are no gaps and no bare edges.
/// </summary>
public sealed class ScreenPainter : Component
{
    private const float PixelsBetweenHits = 60;

    private IPointHitReceiver[] _receivers = [];
    private Vector2? _lastPoint;
    private int _hits;

    /// <summary>The main camera, if there is none.</summary>
    [Saved]
    public Camera? Camera { get; set; }

    [Saved]
    public List<PaintBrush> Brushes { get; set; } = [];

    protected override void OnEnable()
    {
        // Gathered on enabling only, so a receiver added later is not told of hits until the next
        // enabling.
        _receivers = [.. SceneObject.Components.OfType<IPointHitReceiver>()];
        _lastPoint = null;
    }

    protected override void OnUpdate()
    {
        var pointer = World.Current.Pointer;
        if (!pointer.IsHeld || (Camera.Exists() ? Camera : Camera.Main) is not { } camera)
        {
            // Without this, the next press would be joined to the end of this stroke.
            _lastPoint = null;
            return;
        }
        // On the first frame of a press both ends coincide, which paints a dot.
        var (from, to) = (_lastPoint ?? pointer.Position, pointer.Position);
        _lastPoint = to;

        foreach (var layer in World.Current.Enabled<PaintLayer>())
        foreach (var brush in Brushes)
            if (brush.Paint == layer.Material)
                Stroke(layer, brush, camera.WorldToClip(), from, to);

        // A way of 130 pixels gives 3 hits, at 1/3, 2/3 and the end; a resting pointer still gives
        // one a frame. The start is skipped, as the frame before reported it.
        int hits = 1 + (int)(Vector2.Distance(from, to) / PixelsBetweenHits);
        for (int i = 1; i <= hits; i++)
            ReportHit(camera.ScreenPointToRay(Vector2.Lerp(from, to, (float)i / hits)));
    }

    private static void Stroke(PaintLayer layer, PaintBrush brush, in Matrix4x4 worldToClip, Vector2 from, Vector2 to)
    {
        var way = to - from;
        // The floor avoids dividing zero by zero when the pointer rests.
        float lengthSquared = Math.Max(way.LengthSquared(), 1e-6f);
        var spots = layer.Spots;
        for (int i = 0; i < spots.Length; i++)
        {
            var clip = Vector4.Transform(spots[i].Position, worldToClip);
            // Dividing by a negative W would mirror spots from behind the camera onto the screen.
            if (clip.W <= 0)
                continue;
            var seen = (clip.AsVector2() / clip.W + Vector2.One) * Screen.Size / 2;
            // Clamped so that spots beyond either end measure their distance to that end.
            float along = Math.Clamp(Vector2.Dot(seen - from, way) / lengthSquared, 0, 1);
            brush.Apply(ref layer.AmountAt(i), Vector2.Distance(seen, from + way * along));
        }
    }

    private void ReportHit(Ray ray)
    {
        var (nearest, outwards) = (float.PositiveInfinity, Vector3.Zero);
        foreach (var surface in World.Current.Enabled<PaintableSurface>())
            if (surface.Raycast(ray, out float distance, out var normal) && distance < nearest)
                (nearest, outwards) = (distance, normal);
        if (float.IsInfinity(nearest))
            return;
        // Counts only rays that meet a surface; all receivers get the same number as the seed.
        _hits++;
        foreach (var receiver in _receivers)
            receiver.HandleHitPoint(false, 0, 1, _hits, ray.At(nearest), Angles.LookingAlong(outwards));
    }
}
