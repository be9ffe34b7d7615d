/*
 * Plays the shipped washing game from the hub, mostly through Player's pointer, and checks
 * progress, paint, voice lines, analytics and what is left behind. Enter opens the game and washes
 * on to a given state; from there a test holds the hose, waits or goes back. AssertCleanInTheHub
 * is the shared ending for washes that finish or are broken off. The last tests compare the mud's
 * reduced overlay meshes with a C# copy of its shader. Each test case has its own ShippedGame, so
 * changes to shared data, such as the active top, do not carry over.
 */
using System.Globalization;
using Autoplay;
using KX.Zarpshop;
using KX.Zarpshop.Content.ZarpShop;
using KX.Zarpshop.Core.Utils;
using Ostrevo.Core.ScriptableVariables;
using static KX.Zarpshop.Content.ZarpShop.ZarpShopGameWashingState;

namespace Zarpshop.Tests;

public sealed class WashingTests : IDisposable
{
    private const string Data = "Content/ZarpShopGame-Washing/Data/";

    private static readonly Vector2 Flank = new(770, 330);

    private readonly ShippedGame _game = new(scene: HubJourneys.HubScene);

    /// <summary>
    /// Taken from the enum, so a new top is tested without being listed here.
    /// </summary>
    public static TheoryData<WibbitTop> Tops { get; } = [.. Enum.GetValues<WibbitTop>()];

    private Player Player => _game.Player;
    private float Progress => _game.Data<FloatVariable>(Data + "Variables/Progress").value;
    /// <summary>
    /// Builds a new list at each call, so a count or slice taken from it is a snapshot of the lines
    /// heard so far.
    /// </summary>
    private List<string> Lines => Player.Heard.Lines.FindAll(line => line.StartsWith("wash-"));
    private bool IsLoopPlaying => _game.World.Mixer.Playing.Any(sound => sound.Clip.Name.EndsWith("Loop"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWholeWashIsPlayedByPointerAndTheSecondLooksLikeTheFirst()
    {
        // Both washes run in the same game, so anything the first leaves behind shows up in the
        // second one's looks.
        List<object> first = Wash(),
            second = Wash();

        Assert.Equal(first, second);
        Assert.Equal(2, Unloads());
        Assert.Equal(2, _game.Analytics.Count(sent => sent == "complete zarpshop:washing"));
        Assert.DoesNotContain("fail zarpshop:washing", _game.Analytics);

        List<object> Wash()
        {
            // Without this, the second wash would find the first one's lines in the comparison
            // below.
            Player.Heard.Lines.Clear();
            Enter(Soap);
            // The closed bay stands in front of these, so they are not drawn.
            Assert.Equal(["GearBig", "GearSmall", "Outside", "Pane0"], UndrawnInTheRoom());
            // Recorded as soon as soaping begins, before any spraying, so the values do not depend
            // on how the wash is played.
            List<object> looks = [Alpha("Mud"), Alpha("Foam"), Alpha("Water"), Alpha("Gleam"), Progress];
            looks.Add(Player.Find("Washing:Follower").Transform.Position);
            Assert.Equal(0.6f, Alpha("Mud"));
            Assert.Equal(0, Player.Paint("Foam").Lumps.Length);

            Player.WashUntil(Rinse);
            int foam = Player.Paint("Foam").Lumps.Length;
            Assert.True(foam > 300);
            Assert.Equal(0, Alpha("Mud"));
            Player.Spray(seconds: 7);
            Player.Release();
            // Seven seconds of rinsing must take away at least two thirds of the foam; from 330
            // lumps, at most 110 may remain.
            Assert.InRange(Player.Paint("Foam").Lumps.Length, 0, foam / 3);
            Assert.NotEqual(0, Player.Paint("Drops").Lumps.Length);

            Player.WashUntil(Complete);
            Assert.Equal(0, Player.Paint("Foam").Lumps.Length + Player.Paint("Drops").Lumps.Length);
            Player.FinishWashing();
            AssertCleanInTheHub();
            // Cheers and helps depend on timing and are left out. The filter looks for "help-"
            // with its hyphen, so can-you-help stays, and [5..] cuts off "wash-".
            Assert.Equal(
                "muddy can-you-help soap soap-done rinse rinse-done dry dry-done well-done thank-you",
                string.Join(
                    ' ',
                    Lines.Where(line => !line.Contains("cheer") && !line.Contains("help-")).Select(line => line[5..])
                )
            );
            return looks;
        }
    }

    [Theory]
    [InlineData(null, 0)] // the camera is still on its way
    [InlineData(Intro, 0.1f)] // the mud is fading in
    [InlineData(Intro, 5.8f)] // the last line is about to end
    [InlineData(Soap, 1)]
    [InlineData(Soap, 4)]
    [InlineData(Rinse, 4)]
    [InlineData(Rinse, 11)] // the hose is leaving
    [InlineData(Dry, 4)]
    [InlineData(Complete, 1.5f)]
    [InlineData(Complete, 8.7f)] // the end is about to be announced
    public void BackEndsTheWashAtAnyMoment(ZarpShopGameWashingState? state, float seconds)
    {
        Player.Enter(ZarpShopGameTypes.Washing);
        if (state is not null)
            Player.WashUntil(state.Value);
        // The pointer stays down for the whole wait, so in the hose steps Back comes just after
        // spraying.
        Player.Press(Flank);
        Player.Wait(seconds);
        Player.Release();

        Player.PressBack();
        // Counted right after Back; the same count in the hub shows that no further wash line was
        // started.
        int lines = Lines.Count;
        Player.Wait(0.7f);
        Assert.True(Player.IsActive("Washing:State-Leave"));
        // One sum stands for four checks, as no alpha is expected below 0.
        Assert.Equal(0, Alpha("Mud") + Alpha("Foam") + Alpha("Water") + Alpha("Gleam"));
        Assert.False(_game.Data<BoolVariable>(Data + "Variables/InteractionEnabled").value);

        AssertCleanInTheHub();
        Assert.Equal(lines, Lines.Count);
        Assert.Equal(1, Unloads());
        Assert.Equal(["start zarpshop:washing", "fail zarpshop:washing"], _game.Analytics.TakeLast(2));
    }

    [Fact]
    public void AStepTakes501HeldFramesWhichCountOnlyWhileTheHoseIsThere()
    {
        Enter(Soap);
        // Pressed before the painter is there; the zero progress below shows that this early
        // holding does not count.
        Player.Press(Flank);
        Player.WaitFor("Washing:State-Soap/Painter");
        Assert.Equal(0, Progress);
        Assert.Equal(0, Player.Paint("Foam").Lumps.Length);

        Player.Step(250);
        Assert.True(IsLoopPlaying);
        Assert.True(Vector2.Distance(Flank, Player.ScreenPoint(Player.Find("Washing:Nozzle"))) < 1);
        Player.Release();
        Player.Wait(1);
        // 250 held frames give exactly half, and the second without the pointer adds nothing.
        Assert.Equal(0.5f, Progress);
        Assert.Equal(220, Player.Find("Washing:SoapGauge/Cover").Get<Rectangle>()!.Size.Y, 0.01f);
        Assert.False(IsLoopPlaying);

        Player.Press(Flank);
        Player.Step(249);
        // 249 more frames are not enough, and the single one after them completes the step, which
        // pins the length to the frame.
        Assert.False(Player.IsActive("Washing:State-Soap/Hide"));
        Player.Step();
        Assert.True(Player.IsActive("Washing:State-Soap/Hide"));
        Assert.Equal(1, Progress);
        Assert.Contains(Player.Heard.Sounds, sound => sound.Contains("BubblePop"));

        var head = _game.Data<Material>(Data + "HoseHead");
        // Read while still soaping, since the same material is recoloured for the next step.
        var forSoap = head.Colour;
        Player.WaitFor("Washing:State-Rinse");
        Assert.NotEqual(forSoap, head.Colour);
        Assert.Equal(0, Progress);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(60)]
    public void AStepTakesAsLongToHoldAtAnyFrameRate(int framesPerSecond)
    {
        Enter(Soap);
        Player.Press(Flank);
        Player.WaitFor("Washing:State-Soap/Painter");
        int cheers = Lines.Count;

        int frames = 0;
        // Steps the world itself with the chosen frame time, instead of going through Player.
        for (; !Player.IsActive("Washing:State-Soap/Hide"); frames++)
            _game.World.Step(1f / framesPerSecond);

        // 501 / 60 is 8.35 s. The end is noticed only on a whole frame, so one frame more is
        // allowed: at 10 frames per second the range is 8.35 to 8.45 s, which 84 frames meet with
        // 8.4 s.
        Assert.InRange(frames / (float)framesPerSecond, 501 / 60f - 0.001f, 501 / 60f + 1f / framesPerSecond);
        // How many cheers fit depends on how long each is; they come in their turn whatever the frame rate.
        string[] heard = [.. Lines[cheers..]],
            inTurn = SoapCheers();
        Assert.InRange(heard.Length, 2, 8);
        // The index wraps round, so with four cheers the fifth one heard must be the first again.
        Assert.Equal(heard.Select((_, i) => inTurn[i % inTurn.Length]), heard);
    }

    /// <summary>The soap's cheers, in the order of their numbers, which is the order they are listed in.</summary>
    private string[] SoapCheers() =>
        [
            .. _game
                .World.Assets.Data.KeysIn("Content/ZarpShopGame-Washing/Audio")
                .Select(key => key[(key.LastIndexOf('/') + 1)..])
                .Where(line => line.StartsWith("wash-soap-cheer-", StringComparison.Ordinal))
                .OrderBy(line => int.Parse(line["wash-soap-cheer-".Length..], CultureInfo.InvariantCulture)),
        ];

    [Fact]
    public void AnIdleChildIsHelpedAndABusyOneIsCheeredInTurn()
    {
        // SoapCheers sorts by number, not by text, so cheer-10 follows cheer-9 and not cheer-1.
        string[] cheers = [.. SoapCheers().Select(line => line["wash-soap-".Length..])];
        Enter(Soap);
        // Nothing is touched until the second help, so both helps come before the first cheer.
        Player.WaitUntil(() => Player.Heard.Line == "wash-soap-help-2");
        // Runs one time more than there are cheers, so that the last spray shows the list starting
        // again.
        for (int tap = 0; tap <= cheers.Length; tap++)
        {
            Player.Spray(seconds: 0.7f);
            Player.Release();
            Player.Wait(2);
        }

        string[] heard =
        [
            .. Lines.Where(line => line.StartsWith("wash-soap-")).Select(line => line["wash-soap-".Length..]),
        ];
        Assert.True(
            heard.SequenceEqual(["help-1", "help-2", .. cheers, cheers[0]]),
            $"Heard {string.Join(", ", heard)}. After the two helps, each short spray is cheered by the next of "
                + "_voFeedbackList in Washing.scene.yaml, and the list starts again; this expects the soap's cheers "
                + "there in the order of their numbers."
        );
    }

    [Theory]
    [MemberData(nameof(Tops))]
    public void EveryTopTakesFoamButKeepsItsFaceClear(WibbitTop top)
    {
        var data = _game.Data<WibbitData>("Core/Data/WibbitData");
        // Set before Enter, so that the wash opens with this top already active.
        data.activeTopData.value = data.FindWibbitData(top)!.data;
        Enter(Soap);
        Player.Spray(seconds: 7);
        Player.Release();
        Player.Wait(3);

        var lumps = Player.Paint("Foam").Lumps.ToArray();
        Assert.True(lumps.Length > 300);
        foreach (var zone in Player.Hero().proxy.target!.Get<PaintableSurface>()!.Spared)
        {
            // The zone's centre is local to its part, while the lumps are compared in world space.
            var feature = zone.Part.Transform.PointToWorld(zone.Centre);
            // Adding the lump's radius measures from its edge, so the whole lump stays more than
            // 0.2 away from the feature.
            Assert.All(lumps, lump => Assert.True(Vector3.Distance(lump.Centre, feature) > lump.Radius + 0.2f));
        }
    }

    [Theory]
    [MemberData(nameof(Tops))]
    public void TheMudIsLeftOffOnlyTrianglesThatItCannotCover(WibbitTop top)
    {
        var data = _game.Data<WibbitData>("Core/Data/WibbitData");
        data.activeTopData.value = data.FindWibbitData(top)!.data;
        Enter(Intro);
        var mud = _game.Data<Material>("Core/Characters/Wibbit/Paint/Materials/Mud");
        var splats = mud.Values.PictureOrNone("splats")!;
        var surface = Player.Hero().proxy.target!.Get<PaintableSurface>()!;
        var (all, drawn) = (0, 0);
        foreach (var part in surface.Model.GetAllInChildren<MeshRenderer>())
        {
            var origin = part.Values.VectorOrNone("origin")!.Value;
            // A part without a spared zone gets zeros, which MudDepth reads as a sphere of radius
            // 0 at the part's own origin.
            var spared = part.Values.VectorOrNone("spared") ?? default;
            // One for each mesh, since the mud is laid over each in that mesh's own draw.
            var under = part.OverlayMeshes![mud];
            // Checked first because Zip stops at the shorter list and would silently pass over
            // meshes without a partner.
            Assert.Equal(part.Meshes.Count, under.Count);
            // Triangles are matched by their three corner positions in order, so an overlay that
            // moved a vertex or began a triangle at another corner would count as leaving it out.
            foreach (var (mesh, reached) in part.Meshes.Zip(under.Select(m => Triangles(m).ToHashSet())))
            foreach (var triangle in Triangles(mesh))
            {
                all++;
                if (reached.Contains(triangle))
                {
                    drawn++;
                    continue;
                }
                // Fully arrived, the mud shows wherever this is above nothing.
                var (a, b, c) = triangle;
                // Samples 45 points, corners and edges included: u = v = 0 is a, u = 1 is b and v
                // = 1 is c. Steps of 0.125 are exact in binary, so the loops do reach 1.
                for (float u = 0; u <= 1; u += 0.125f)
                for (float v = 0; u + v <= 1; v += 0.125f)
                    Assert.True(MudDepth(a + (b - a) * u + (c - a) * v, origin, spared, splats) <= 0);
            }
        }
        // Guards against a check that passes for nothing: an overlay that kept all triangles would
        // never reach the samples above. Of 1000 triangles, 333 to 900 must be drawn.
        Assert.InRange(drawn, all / 3, all * 9 / 10);

        static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(Mesh mesh)
        {
            for (int i = 0; i < mesh.Indices.Length; i += 3)
                yield return (
                    mesh.Vertices[mesh.Indices[i]].Position,
                    mesh.Vertices[mesh.Indices[i + 1]].Position,
                    mesh.Vertices[mesh.Indices[i + 2]].Position
                );
        }
    }

    // What the mud's and the gleam's reach, and MudDepth below, copy from their shaders.
    [Theory]
    [InlineData("Mud", "ACROSS = vec3(-0.76, 0.0, -0.65), DOWN = vec3(-0.2, -0.95, 0.23)")]
    [InlineData("Mud", "(vec2(dot(p, ACROSS), dot(p, DOWN)) + vec2(1.3, 3.1)) / 3.2)")]
    [InlineData("Mud", "1.0 - smoothstep(0.1, 0.75, p.y + 0.1 * sin(p.z * 7.0 + p.x * 9.0))")]
    [InlineData("Mud", "1.0 - smoothstep(0.0, 0.14, distance(s.position, spared.xyz) - spared.w + 0.06)")]
    [InlineData(
        "Mud",
        "min(mud.r * 0.85 + mud.g * 0.45 + caked * 0.7 - nearFace, mud.g * 0.9 - 0.5 + 1.6 * arrived) - 0.45"
    )]
    [InlineData("Gleam", "smoothstep(-0.05, 0.1, distance(s.position, spared.xyz) - spared.w)")]
    public void TheOverlaysReachFollowsItsShader(string shader, string line)
    {
        // The shader is compared as text, so even a change of spacing in one of these expressions
        // fails here and calls for a look at the copies in C#.
        string file = Path.Combine(Game.ContentFolder, "Core/Characters/Wibbit/Paint", shader + ".glsl");
        Assert.True(
            File.ReadAllText(file).Contains(line, StringComparison.Ordinal),
            $"{shader}.glsl no longer reads \"{line}\": change ZarpShopGameWashingOverlayReach and this test's MudDepth with it."
        );
    }

    /// <summary>The mud's surface shader as far as its coverage, with the picture filtered as the device does.</summary>
    private static float MudDepth(Vector3 position, Vector4 origin, Vector4 spared, Picture splats)
    {
        // The pattern is placed by the shifted position p, but the distance to the spared zone
        // below uses the unshifted one.
        var p = position + new Vector3(origin.X, origin.Y, origin.Z);
        var across = new Vector3(-0.76f, 0, -0.65f);
        var down = new Vector3(-0.2f, -0.95f, 0.23f);
        var uv = (new Vector2(Vector3.Dot(p, across), Vector3.Dot(p, down)) + new Vector2(1.3f, 3.1f)) / 3.2f;
        // Keeps the fraction, so the picture repeats: -0.25 becomes 0.75.
        uv -= new Vector2(MathF.Floor(uv.X), MathF.Floor(uv.Y));
        // Texel centres lie at halves. In a picture 4 wide, a u of 0.5 gives x = 1.5, which blends
        // texels 1 and 2 equally.
        var (x, y) = (uv.X * splats.Width - 0.5f, uv.Y * splats.Height - 0.5f);
        var (left, top) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (red, green) = (0f, 0f);
        for (int dy = 0; dy < 2; dy++)
        for (int dx = 0; dx < 2; dx++)
        {
            // The four weights add up to 1: each is the share across times the share down.
            float weight = (dx == 0 ? 1 - (x - left) : x - left) * (dy == 0 ? 1 - (y - top) : y - top);
            // Neighbours beyond the border are clamped to the edge texel, not taken from the other
            // side. Each texel takes 4 values, red first and green next.
            int texel =
                (Math.Clamp(top + dy, 0, splats.Height - 1) * splats.Width + Math.Clamp(left + dx, 0, splats.Width - 1))
                * 4;
            red += splats.Pixels[texel] / 255f * weight;
            green += splats.Pixels[texel + 1] / 255f * weight;
        }
        // Caked mud is full where the wavy height is at most 0.1 and gone from 0.75 upwards.
        float caked = 1 - SmoothStep(0.1f, 0.75f, p.Y + 0.1f * MathF.Sin(p.Z * 7 + p.X * 9));
        var centre = new Vector3(spared.X, spared.Y, spared.Z);
        // With the radius in W, this is 1 up to W - 0.06 from the centre and falls to 0 at W +
        // 0.08.
        float nearFace = 1 - SmoothStep(0, 0.14f, Vector3.Distance(position, centre) - spared.W + 0.06f);
        // Leaves out the shader's second argument to min, which depends on arrived. The smaller of
        // two is never above the first, so where this is 0 or less the shader's depth is too,
        // however far the mud has arrived.
        return red * 0.85f + green * 0.45f + caked * 0.7f - nearFace - 0.45f;

        static float SmoothStep(float from, float to, float value)
        {
            // Clamping keeps the curve flat outside the range; a quarter of the way gives 0.0625 *
            // 2.5 = 0.156.
            float t = Math.Clamp((value - from) / (to - from), 0, 1);
            return t * t * (3 - 2 * t);
        }
    }

    private void Enter(ZarpShopGameWashingState state)
    {
        Player.Enter(ZarpShopGameTypes.Washing);
        Player.WashUntil(state);
    }

    private float Alpha(string material) =>
        _game.Data<Material>($"Core/Characters/Wibbit/Paint/Materials/{material}").Colour.A;

    /// <summary>
    /// Counts from the start of the game, so two washes in one test give 2.
    /// </summary>
    private int Unloads() => _game.Messages.Count(line => line.StartsWith("[ZarpShopStateGame] Unload"));

    /// <summary>
    /// Sorted by ordinal, so the comparison does not depend on the order of parts in the room.
    /// </summary>
    private List<string> UndrawnInTheRoom() =>
        [
            .. Player
                .Find("ZarpShop:Room")
                .GetAllInChildren<MeshRenderer>()
                .Where(part => !part.Enabled)
                .Select(part => part.Name)
                .Order(StringComparer.Ordinal),
        ];

    private void AssertCleanInTheHub()
    {
        // What the scene made, it takes with it.
        Player.WaitUntil(() => !Player.HasScene("Washing"));
        Assert.Empty(_game.World.Scenes.FindAll<ZarpShopGameWashingBubble>());
        // Cleared once the scene is gone, so a pop heard in the hub can only come from a bubble
        // that outlived it.
        Player.Heard.Sounds.Clear();
        Player.GoToHub();
        Player.Wait(3);
        Assert.DoesNotContain(Player.Heard.Sounds, sound => sound.EndsWith("BubblePop"));
        Assert.False(Player.Hero().proxy.target!.IsActive);
        Assert.Equal(0, Player.Paint("Foam").Lumps.Length + Player.Paint("Drops").Lumps.Length);
        Assert.All(Player.Hero().SceneObject.GetAllInChildren<MeshRenderer>(), part =>
        {
            Assert.Empty(part.Overlays);
            // A part that never had overlay meshes has null here, which counts as empty.
            Assert.Empty(part.OverlayMeshes ?? []);
        });
        Assert.Empty(UndrawnInTheRoom());
        Assert.False(IsLoopPlaying);
        Assert.True(Player.IsActive("ZarpShop:Quib/Rig"));
    }
}
