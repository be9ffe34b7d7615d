/*
 * Checks how scene, template and asset text becomes objects: paths, overrides, inheritance,
 * responses and the reports on mistakes. The test world is given two templates and one asset file,
 * and each test opens a small scene or loads an asset that refers to them. The results are read
 * from the probes' fields or from the log.
 */
namespace Engine.Tests;

public sealed class SceneDataTests : IDisposable
{
    private readonly TestWorld _world = new(
        (
            "Parts/Pair.template.yaml",
            """
            components: [{ Probe: { _number: 1, Other: /Inner } }]
            children: [{ name: Inner, components: [{ Probe: { _number: 2 } }] }]
            """
        ),
        ("Parts/Loop.template.yaml", "children: [{ template: Parts/Loop }]"),
        (
            "Data/Sizes.assets.yaml",
            """
            Small: { Settings: { Size: 1, Colour: FF0000, Next: Data/Sizes/Large } }
            Large: { base: Data/Sizes/Small, Settings: { Size: 9 } }
            """
        )
    );

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EachTemplateInstanceResolvesItsOwnPathsAndTakesItsOverrides()
    {
        _world.Open(
            """
            - { template: Parts/Pair, name: A, overrides: { "Inner:Probe": { _number: 5, Other: /B } } }
            - { template: Parts/Pair, name: B, children: [{ edit: Inner, position: [0, 3, 0] }] }
            """
        );
        var (a, b) = (_world.Get<Probe>("A"), _world.Get<Probe>("B"));

        // A's override changes the number of its own Inner from 2 to 5, and B's stays 2. The
        // template's /Inner is looked up inside each instance, but the override's /B in the scene
        // around it.
        Assert.Equal((5, 2), (a.Other!.Number, b.Other!.Number));
        Assert.Same(b, a.Other.Other);
        Assert.Equal(3, b.Other.Transform.Position.Y);
    }

    [Fact]
    public void DataAssetsAreSharedMayInheritAndMayReferToEachOther()
    {
        var small = _world.Data<Settings>("Data/Sizes/Small");
        var large = small.Next!;

        Assert.Equal((9, new Colour(1, 0, 0)), (large.Size, large.Colour));
        // Large takes Next from Small along with the colour, and that Next is Large, so it points
        // at itself.
        Assert.Same(large, large.Next);
    }

    [Fact]
    public void ResponsesTakeThePayloadAnArgumentOrNothingAndPassOverTheDestroyed()
    {
        _world.Open(
            """
            - name: A
              components:
                - Probe: { Counted: [".:Probe.Count", "/B:Probe.Ping", ".:Probe.Say(hello)", ".:Probe.Ping"] }
            - { name: B, components: [Probe] }
            """
        );
        // Destroyed at once, without a step, so its Ping is passed over while the responses after
        // it still run.
        _world.Find("B").DestroyNow();
        _world.Get<Probe>("A").Counted.Invoke(7);

        // Count gets the payload 7, Say gets the hello written in the scene, and Ping takes
        // nothing. Earlier messages come from the life cycle, hence the last three.
        Assert.Equal(["A.7", "A.hello", "A.ping"], _world.Messages.TakeLast(3));
    }

    [Theory]
    [InlineData("components: [Process]", "no Component type \"Process\"")]
    [InlineData("components: [{ Probe: { Nmber: 1 } }]", "no field \"Nmber\"")]
    [InlineData("components: [{ Probe: { _number: many } }]", "Expected a number")]
    [InlineData("components: [{ Probe: { Other: /Nobody } }]", "no object \"/Nobody\"")]
    [InlineData("components: [{ Probe: { Created: ['.:Probe.Pong'] } }]", "no public method")]
    [InlineData("components: [{ Probe: { Settings: Data/Sizes/Huge } }]", "no data asset")]
    [InlineData("components: [{ Probe: { Reference: ../Parts/Pair } }]", "no Asset \"../Parts/Pair\"")]
    [InlineData("components: [Needy]", "needs a value for Friend")]
    [InlineData("position: [1, 2]", "Expected 3 numbers")]
    [InlineData("colour: red", "no \"colour\"")]
    public void AMistakeIsReportedWithItsLineAndTheRestStillLoads(string line, string complaint)
    {
        // Puts the mistake on the second line, which the report must name. B comes after it, so
        // B.enable shows that loading went on.
        _world.Open($"- name: A\n  {line}\n- {{ name: B, components: [Probe] }}");

        Assert.Contains(_world.Messages, message =>
            message.Contains("test.scene.yaml:2") && message.Contains(complaint)
        );
        _world.ExpectError(complaint);
        Assert.Contains("B.enable", _world.Messages);
    }

    [Fact]
    public void ATemplateThatContainsItselfIsAMistakeAndNoCrash()
    {
        // Loop's child is Loop again, without end, so the loader has to notice the circle and
        // report it.
        _world.Open("- template: Parts/Loop");

        _world.ExpectError("contains itself");
    }
}
