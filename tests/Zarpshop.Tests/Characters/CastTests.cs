/*
 * Plays the shipped character templates in a headless world that reads the game's own content
 * folder, and measures what their parts do. Place opens a scene with a single character, and the
 * tests then look up its parts by name among the loaded scenes, so a test should place only one.
 * Apart from the animations, the tests cover blinking, wheels and the reading of model files.
 */
using KX.Zarpshop;
using KX.Zarpshop.Core.Utils;
using Ostrevo.Core.Characters;

namespace Zarpshop.Tests.Characters;

/// <summary>The shipped templates of Quib and Wibbit.</summary>
public sealed class CastTests : IDisposable
{
    private const string Quib = "Quib/Quib";
    private const string Wibbit = "Wibbit/Wibbit-Default";

    private readonly TestWorld _world = new(platform => platform with { ContentFolder = Game.ContentFolder });

    /// <summary>
    /// The Wibbit keys come from the enum, so a new top is tested as soon as it is added, and needs
    /// a template named after it.
    /// </summary>
    public static TheoryData<string> Everyone =>
        [Quib, .. Enum.GetNames<WibbitTop>().Select(top => $"Wibbit/Wibbit-{top}")];

    public void Dispose() => _world.Dispose();

    [Theory, MemberData(nameof(Everyone))]
    public void EveryAnimationMovesTheBodyLeavesTheRootAloneAndEndsAsItShould(string key)
    {
        var character = Place(key);
        var body = _world.Find("Body").Transform;

        foreach (var animation in Enum.GetValues<CharacterAnimation>())
        {
            // Half a second of idling separates the animations, so that the pose kept in before is
            // not the tail of the previous one.
            character.animator.PlayIdle();
            _world.Run(0.5f);
            var before = body.LocalToWorld;
            character.animator.PlayAnimation(animation);
            _world.Run(0.3f);
            bool vanishes = animation is CharacterAnimation.PopOut or CharacterAnimation.Hide;
            if (!vanishes)
                Assert.Equal(animation.ToString(), character.animator.animator.State().Name);
            Assert.NotEqual(before, body.LocalToWorld);

            // By now 2.8 s have passed since the start. One-shot animations must be back in Idle,
            // even those that leave the body inactive, while Move goes on until something else is
            // played.
            _world.Run(2.5f);
            Assert.Equal(!vanishes, body.SceneObject.IsActiveInHierarchy);
            Assert.Equal(
                animation == CharacterAnimation.Move ? "Move" : "Idle",
                character.animator.animator.State().Name
            );
            // The scene gives the character no transform, so anything but identity means that an
            // animation wrote to the root.
            Assert.Equal(Matrix4x4.Identity, character.Transform.LocalToWorld);
        }
    }

    [Theory, InlineData(Quib, "Hand"), InlineData(Wibbit, "Key")]
    public void AnimationsThatInterruptOneAnotherNeverJump(string key, string farPart)
    {
        var character = Place(key);
        var part = _world.Find(farPart).Transform;
        // Velocity here is the distance moved in one frame, not in a second.
        var (position, velocity) = (part.Position, Vector3.Zero);
        // This relies on the order of the enum: only values declared between PopOut and Hide are
        // taken, which leaves out both of the animations that end unseen.
        CharacterAnimation[] visible =
        [
            .. Enum.GetValues<CharacterAnimation>()
                .Where(each => each is > CharacterAnimation.PopOut and < CharacterAnimation.Hide),
        ];

        // 3000 frames are 50 s, and with one chance in thirty a frame about a hundred animations
        // cut in at random moments.
        for (int frame = 0; frame < 3000; frame++)
        {
            if (Chance.Range(0, 30) == 0)
                character.animator.PlayAnimation(visible[Chance.Range(0, visible.Length)]);
            _world.Step();
            // The part is compared with where it would be had it kept its last motion. After
            // moving from 1.0 to 1.1 it is expected near 1.2, so fast but steady motion passes and
            // a sudden leap fails.
            Assert.InRange(Vector3.Distance(part.Position, position + velocity), 0, 0.4f);
            (position, velocity) = (part.Position, part.Position - position);
        }
    }

    [Fact]
    public void ACharacterHiddenAtStartIsNeverSeenUntilItPopsIn()
    {
        var character = Place(Quib, "{ CharacterAnimator: { _hideAtStart: true } }");
        var rig = _world.Find("Rig");
        Assert.False(rig.IsActiveInHierarchy);

        // Long enough for idle fidgets to come round, and none of them may reveal the figure.
        _world.Run(30);
        Assert.False(rig.IsActiveInHierarchy);

        character.animator.PlayPopIn();
        // Stops at the first visible frame, where the scale must still be small; a flash at full
        // size would fail.
        _world.RunUntil(() => rig.IsActiveInHierarchy);
        Assert.InRange(rig.Transform.LocalScale.X, 0, 0.3f);
        _world.Run(1.5f);
        Assert.Equal(Vector3.One, rig.Transform.LocalScale);
    }

    [Fact]
    public void LeftAloneItBlinksAndFidgets()
    {
        var controller = Place(Wibbit).animator.animator;
        var eye = _world.Get<MeshRenderer>("EyeLeft");

        _world.RunUntil(() => eye.Values.VectorOrNone("eyes")?.Z == 1, timeout: 4);
        _world.RunUntil(() => eye.Values.VectorOrNone("eyes")?.Z == 0, timeout: 0.3f);
        _world.RunUntil(() => controller.State().Name != "Idle");
        _world.RunUntil(() => controller.State().Name == "Idle", timeout: 3);
    }

    [Fact]
    public void WheelsRollByTheDistanceDriven()
    {
        var root = Place(Wibbit).Transform;
        var wheel = _world.Find("PawLeft/Wheel").Transform;
        // Scale and heading are changed so that a wheel which ignored either would turn by the
        // wrong angle.
        root.LocalScale = new Vector3(2);
        root.LocalEulerAngles = new Vector3(0, 90, 0);

        // The height of the wheel's centre serves as its radius, already doubled by the scale. An
        // arc of radius times π/2 is a quarter turn, hence the 90 degrees below.
        root.Position += root.Forward * wheel.Position.Y * MathF.PI / 2;
        _world.Step();

        Assert.Equal(90, wheel.LocalEulerAngles.X, 0.5f);
    }

    [Fact]
    public void ModelsLoadMirroredWithTheirTrianglesFacingOutAndADamagedOneIsRefused()
    {
        Place(Wibbit);
        Assert.True(_world.Find("EyeLeft").Transform.Position.X < 0);
        // Mirroring turns the winding of a triangle round. The normal worked out from the corners
        // must therefore still point the same way as the stored one.
        foreach (var mesh in _world.Get<MeshRenderer>("Body").Meshes)
        foreach (var corners in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var facing = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            Assert.True(Vector3.Dot(facing, corners[0].Normal) > 0);
        }

        using var folder = new TempFolder();
        // A GLB header states the length of the file, so one that lost its last 100 bytes can be
        // told from a whole one.
        string cut = Path.Combine(folder.Path, "cut.glb");
        File.WriteAllBytes(
            cut,
            File.ReadAllBytes(Path.Combine(Game.ContentFolder, $"Core/Characters/{Quib}.glb"))[..^100]
        );
        Assert.Throws<InvalidDataException>(() => Model.Read(cut));
    }

    private Character Place(string key, string overrides = "{}")
    {
        _world.Open($"- {{ name: Star, template: Core/Characters/{key}, overrides: {overrides} }}");
        _world.Step();
        return _world.Get<Character>("Star");
    }
}
