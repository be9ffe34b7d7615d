/*
 * Paints on a flat wall with pointer strokes and checks where the paint and the reported hits end
 * up. Stroke drives the pointer, the ScreenPainter on Painter turns its path into hits, the
 * HitRecorder beside it notes them, and the paint layers on Shell and Blue keep lumps for their
 * own material. Red reads the places of Shell's lumps. The wall's mesh is built in code, so the
 * constructor must finish before anything can be painted.
 */
namespace Engine.Tests;

/// <summary>A wall, eight units by four, fills the middle of the picture at a hundred pixels to the unit.</summary>
public sealed class PaintingTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly TestWorld _test = new(("Paint.assets.yaml", "{ Red: Material, Blue: Material }"));

    public PaintingTests()
    {
        // The orthographic size is half the height seen: 7.2 units over 720 pixels make a hundred
        // pixels to the unit. Shell starts inactive because the wall it refers to has no mesh yet.
        _test.Open(
            """
            - { position: [0, 0, -10], components: [Camera: { Orthographic: true, OrthographicSize: 3.6 }] }
            - { name: Wall, components: [MeshRenderer] }
            - name: Shell
              active: false
              components:
                - PaintableSurface: { Model: /Wall, Spacing: 0.2 }
                - PaintLayer: { Material: Paint/Red }
              children: [{ name: Blue, components: [PaintLayer: { Material: Paint/Blue }] }]
            - name: Painter
              components: [HitRecorder, ScreenPainter: { Brushes: [{ Paint: Paint/Red, Radius: 30, Bite: 0.6 }] }]
            """
        );
        static Vertex Corner(float x, float y) =>
            new()
            {
                Position = new Vector3(x, y, 0),
                Normal = -Vector3.UnitZ,
                Light = Vector4.One,
            };
        Vertex[] corners = [Corner(-4, -2), Corner(-4, 2), Corner(4, 2), Corner(4, -2)];
        _test.Get<MeshRenderer>("Wall").Show([new Mesh(corners, [0, 1, 2, 0, 2, 3], "")]);
        // This must come after Show, so that the surface finds the wall's mesh when it wakes.
        _test.Find("Shell").SetActive(true);
    }

    private Vector3[] Red => [.. _test.Get<PaintLayer>("Shell").Lumps.ToArray().Select(lump => lump.Centre)];

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_stroke_across_the_model_in_one_frame_leaves_no_gap()
    {
        // The stroke runs from -6 to 6 units and so passes both ends of the wall, which stop at 4.
        Stroke(Middle - new Vector2(600, 0), Middle + new Vector2(600, 0));

        for (float x = -3.8f; x < 3.8f; x += 0.1f)
            Assert.Contains(Red, lump => Vector3.Distance(lump, new Vector3(x, 0, 0)) < 0.3f);
        // The brush's 30 pixels are 0.3 units, so paint stays close to the line of the stroke.
        // Blue gets none because the brush's paint is Red.
        Assert.All(Red, lump => Assert.InRange(lump.Y, -0.6f, 0.6f));
        Assert.Equal(0, _test.Get<PaintLayer>("Blue").Lumps.Length);
        var hits = _test.Get<HitRecorder>("Painter").Hits;
        Assert.InRange(hits.Count, 10, 15);
        // Hits are reported only on the wall, and they point back towards the camera, which looks
        // along positive Z.
        Assert.All(hits, hit => Assert.True(Math.Abs(hit.Point.X) < 4.2f && hit.Outwards.Z < -0.99f));
    }

    [Fact]
    public void Separate_presses_are_not_joined_and_their_paint_rides_on_the_part()
    {
        Stroke(Middle - new Vector2(300, 0), Middle - new Vector2(290, 0));
        Stroke(Middle + new Vector2(300, 0), Middle + new Vector2(290, 0));
        _test.Find("Wall").Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        _test.Step();

        Assert.NotEmpty(Red);
        // The strokes lie about 3 units to either side, and the quarter turn of the wall brings
        // that distance from X to Y. Paint joining the two presses would show up near zero.
        Assert.All(Red, lump => Assert.InRange(Math.Abs(lump.Y), 2.3f, 3.6f));
    }

    [Fact]
    public void Paint_goes_where_it_is_wiped_and_everywhere_when_it_is_cleared()
    {
        Stroke(Middle - new Vector2(300, 0), Middle + new Vector2(300, 0));
        // A Flow of -1 takes paint away. The radius of 100 pixels is one unit, so a stroke that
        // ends at the middle also wipes a little beyond it, while the paint further right stays.
        var brush = _test.Get<ScreenPainter>("Painter").Brushes[0];
        (brush.Flow, brush.Bite, brush.Radius) = (-1, 1, 100);
        Stroke(Middle - new Vector2(400, 0), Middle);

        Assert.NotEmpty(Red);
        Assert.All(Red, lump => Assert.True(lump.X > 0.5f));
        _test.Get<PaintLayer>("Shell").Clear();
        _test.Step();
        Assert.Empty(Red);
    }

    /// <summary>
    /// The press has a frame of its own, and then the whole distance is covered in a single one,
    /// which is what would leave gaps if the path weren't filled in. The second at the end lets the
    /// release and the paint settle before a test reads the lumps.
    /// </summary>
    private void Stroke(Vector2 from, Vector2 to)
    {
        _test.World.Pointer.Press(from);
        _test.Step();
        _test.World.Pointer.Move(to);
        _test.Step();
        _test.World.Pointer.Release(to);
        _test.Run(1);
    }
}

/// <summary>
/// Hears of hits from the painter on the same object. The rotation is kept as the direction its Z
/// axis points in, and previews are noted like other hits.
/// </summary>
public sealed class HitRecorder : Component, IPointHitReceiver
{
    public List<(Vector3 Point, Vector3 Outwards)> Hits { get; } = [];

    public void HandleHitPoint(
        bool preview,
        int priority,
        float pressure,
        int seed,
        Vector3 position,
        Quaternion rotation
    ) => Hits.Add((position, Vector3.Transform(Vector3.UnitZ, rotation)));
}
