/*
 * Exercises cameras, renderers, materials, highlighters, light probes and surface shaders, each
 * test in a world or folder of its own. Scenes are given as text, and results are read from the
 * components and not from drawn pixels. Visibility is settled as the world steps, while a
 * highlighter is brought up to date by Revalidate and the light probes by TetrahedralizeAsync, so
 * those calls must come before the checks that depend on them.
 */
namespace Engine.Tests;

public class GraphicsTests
{
    [Theory]
    [InlineData("{FieldOfView: 50}")]
    [InlineData("{Orthographic: true, OrthographicSize: 3}")]
    public void Rays_screen_points_and_the_drawn_picture_agree(string settings)
    {
        using var test = new TestWorld();
        test.Open($"- {{position: [1, 5, 14], rotation: [12, 170, 5], scale: 2, components: [Camera: {settings}]}}");
        var camera = Camera.Main!;
        // On a screen of 1280 by 720 this is three quarters across and one quarter up, which is
        // 0.5 and -0.5 in clip space: 960 / 1280 * 2 - 1 and 180 / 720 * 2 - 1.
        var point = new Vector2(960, 180);

        // One world point is taken back to the screen by two routes, WorldToScreenPoint and the
        // clip matrix. The division by W below matters for the perspective camera; for the
        // orthographic one W is 1.
        var world = camera.ScreenPointToRay(point).At(9);
        var clip = Vector4.Transform(world, camera.WorldToClip());

        Assert.True(Vector2.Distance(point, camera.WorldToScreenPoint(world).AsVector2()) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(0.5f, -0.5f), clip.AsVector2() / clip.W) < 0.001f);
        // The two checks above could both pass with the whole picture mirrored. A point right of
        // the middle must also lie on the camera's right in the world.
        Assert.True(Vector3.Dot(world - camera.Transform.Position, camera.Transform.Right) > 0);
    }

    [Fact]
    public void A_renderer_reports_each_entry_into_the_view_and_each_exit_once()
    {
        using var test = new TestWorld();
        test.Open(
            """
            - components: [Camera]
            - {name: Sign, position: [0, 0, 10], components: [SpriteRenderer: {Size: 2}]}
            """
        );
        var sign = test.Get<SpriteRenderer>("Sign");
        List<bool> notices = [];
        sign.VisibilityChanged += notices.Add;

        // In the middle, half over the edge, beyond the edge, behind the camera, and back.
        foreach (var place in (Vector3[])[new(0, 0, 10), new(6, 0, 10), new(7, 0, 10), new(0, 0, -10), new(0, 0, 5)])
        {
            sign.Transform.Position = place;
            test.Step(2);
        }
        sign.Enabled = false;

        // Five places give only three notices, since half over the edge is still in view and
        // behind the camera is as unseen as beyond the edge. The last false comes from switching
        // the renderer off, with no step in between.
        Assert.Equal([true, false, true, false], notices);
    }

    [Fact]
    public void Fading_a_renderers_own_materials_leaves_the_shared_one_alone()
    {
        using var test = new TestWorld(("Gold.asset.yaml", "Material: {Colour: FFC62B, Values: {shine: 1}}"));
        var gold = test.Data<Material>("Gold");
        var renderer = SceneObject.Create("Tool").Add<MeshRenderer>();
        renderer.Show([new Mesh([new Vertex()], [], "Gold")], [gold]);

        var own = renderer.OwnMaterials()[0];
        own.Colour = own.Colour with { A = 0.5f };
        own.Values.Set("shine", Vector4.Zero);

        // Asking again must give the material already changed, not a fresh copy of the shared one.
        Assert.Equal(gold.Colour with { A = 0.5f }, renderer.OwnMaterials()[0].Colour);
        // A colour written without alpha has an alpha of 1, and the single number given for shine
        // is read back as a vector of four ones.
        Assert.Equal((1, Vector4.One), (gold.Colour.A, gold.Values.VectorOrNone("shine")));
    }

    [Fact]
    public void A_highlighter_follows_its_entries_and_leaves_a_nested_one_its_own()
    {
        using var test = new TestWorld();
        test.Open(
            """
            - name: Console
              components: [Highlighter]
              children:
                - {name: Case, components: [MeshRenderer]}
                - {name: Button, components: [MeshRenderer, Highlighter]}
                - {name: Dial, components: [MeshRenderer], children: [{name: Needle, components: [MeshRenderer]}]}
            - {name: Hero, children: [{name: Wheel, components: [MeshRenderer]}]}
            """
        );
        var console = test.Get<Highlighter>("Console");
        // What is Inside takes its children with it, so Needle goes with Dial into Inner and Case
        // alone is left for Shaping. Button is in none of the lists because it has a highlighter
        // of its own.
        console.Inside = [test.Find("Dial")];
        console.Revalidate();
        Assert.Equal(["Case", "Dial", "Needle"], console.Outlined.Select(renderer => renderer.Name));
        Assert.Equal(["Case"], console.Shaping.Select(renderer => renderer.Name));
        Assert.Equal(["Dial", "Needle"], console.Inner.Select(renderer => renderer.Name));
        Assert.Same(console, test.Get<MeshRenderer>("Needle").Highlighter);

        // Entries given here replace the highlighter's own children and may lie outside it in the
        // scene. The renderers it held before must lose their link to it, as Case shows.
        console.Renderers = [test.Find("Hero")];
        console.Revalidate();

        Assert.Equal(["Wheel"], console.Outlined.Select(renderer => renderer.Name));
        Assert.Null(test.Get<MeshRenderer>("Case").Highlighter);
    }

    [Fact]
    public void Light_probes_give_notice_of_a_change_and_take_it_up_only_when_asked()
    {
        using var test = new TestWorld();
        var probes = test.World.LightProbes;
        int notices = 0;
        probes.NeedsTetrahedralization += () => notices++;

        test.Open("[{components: [LightProbe]}, {components: [LightProbe]}]");
        test.Step(3);
        // Two probes added together make one notice, and the pools stay empty however many steps
        // pass.
        Assert.Equal((1, 0), (notices, probes.Pools.Length));

        probes.TetrahedralizeAsync();
        test.Step();
        // Taking the change up fills the pools without raising a further notice.
        Assert.Equal((1, 2), (notices, probes.Pools.Length));
    }

    [Fact]
    public void A_surface_shader_knows_its_uniforms_through_includes_and_ignores_comments()
    {
        using var folder = new TempFolder();
        // The include names this file without a folder although Face.glsl lies one level below it,
        // so the search must reach above the including file. One declaration here gives two names,
        // and the one in the comment must not count.
        folder.Write("Shared.glsl", "uniform vec4 mouth, eyes; // uniform vec4 old;\n");
        folder.Write("Faces/Face.glsl", "#include \"Shared.glsl\"\nuniform sampler2D foam;");

        var surface = SurfaceShader.Read(Path.Combine(folder.Path, "Faces/Face.glsl"));

        Assert.Equal(["mouth", "eyes"], surface.VectorNames);
        Assert.Equal(["foam"], surface.PictureNames);
        Assert.True(surface.MayChange);
        // The words uniform and time stand only in a comment here, so they must not make the
        // shader count as changing.
        Assert.False(new SurfaceShader("// Reads no uniform, nor the time.").MayChange);
    }
}
