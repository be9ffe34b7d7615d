/*
 * Runs an asset store over the small set of named file texts below and checks when loads finish,
 * what keeps an asset alive, and what a failed or released load leaves behind. A load is only
 * asked for at first and is carried out when the world steps, so the checks before and after a
 * Step test different states. The tests that load something also check that HeldKeys is empty once
 * every holder has let go.
 */
namespace Engine.Tests;

public sealed class AssetTests : IDisposable
{
    private readonly TestWorld _world = new(
        ("Parts/Toy.template.yaml", "components: [Probe]"),
        ("Room.scene.yaml", "- { name: A, components: [{ Probe: { Template: Parts/Toy } }] }"),
        ("Broken.scene.yaml", "- { name: A"),
        ("Empty.png", ""),
        (
            "Art/Paints.assets.yaml",
            """
            Plain: Material
            Shiny: { Material: { Unlit: true } }
            Pictured: { Material: { Picture: Empty } }
            Based: { base: Art/Paints/Plain, Unlit: true }
            Other: { Sound: { Unlit: true } }
            """
        )
    );

    private AssetStore Assets => _world.World.Assets;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnAssetStaysUntilItsLastHolderLetsGo()
    {
        var toy = Assets.Load<Template>("Parts/Toy");
        var room = Assets.LoadScene("Room");
        Assert.False(toy.IsDone);
        _world.Step();
        Assert.Same(toy.Result, _world.Get<Probe>("A").Template);

        // A second release of the same handle must count for nothing. The probe in the room still
        // holds the template, and if this took away the room's hold too, the next check would
        // fail.
        toy.Release();
        toy.Release();
        Assert.True(toy.Result.Exists());
        room.Release();
        _world.Step();

        Assert.False(toy.Result.Exists());
        Assert.Empty(Assets.HeldKeys);
        Assert.Empty(_world.World.Scenes.Loaded);
    }

    [Fact]
    public void BundledKeysOfATypeLeaveOutOtherTypesAndTheFieldsNamedAndLoadNothing()
    {
        // Pictured drops out because it sets the named field Picture. Based names a base instead
        // of a type and Other is a Sound, so neither is counted even without the filter, which
        // leaves three.
        Assert.Equal(["Art/Paints/Plain", "Art/Paints/Shiny"], Assets.Data.BundledKeysOf("Material", "Picture"));
        Assert.Equal(3, Assets.Data.BundledKeysOf("Material").Count());
        Assert.Empty(Assets.Data.Loaded);
    }

    [Fact]
    public void APreparedCopyOutlivesItsLoadAndLeavesNothingHeld()
    {
        var shelf = _world.Open("- { name: Shelf, components: [{ Probe: { Other: $Parts/Toy } }] }");
        var standIn = _world.Get<Probe>("Shelf").Other!;
        // Prepare only starts the load, so Copy has to wait until a step has finished it.
        var load = Template.Prepare(standIn);
        Assert.False(load.IsDone);
        _world.Step();

        var copy = Template.Copy(standIn, shelf.Roots[0]);
        load.Release();
        Assert.True(copy.Exists());
        // The load's handle is already released here, so a key still listed after this step would
        // be a hold left behind by the copy.
        copy.SceneObject.Destroy();
        _world.Step();
        Assert.Empty(Assets.HeldKeys);
    }

    [Fact]
    public void ALoadReleasedWhilePendingCreatesNothing()
    {
        var toy = Assets.Instantiate("Parts/Toy", null);
        var room = Assets.LoadScene("Room");
        toy.Completed += _ => Assert.Fail("A released load completed.");
        toy.Release();
        room.Release();
        // Two steps give the released loads time to finish if they were still queued, which would
        // set off the failing handler above.
        _world.Step(2);

        Assert.Equal(LoadStatus.Cancelled, room.Status);
        Assert.Empty(_world.Messages);
        Assert.Empty(Assets.HeldKeys);
    }

    [Fact]
    public void MissingAndDamagedFilesFailTheirLoadsWithALogLine()
    {
        AssetHandle[] loads = [Assets.LoadScene("Broken"), Assets.Load<Picture>("Empty"), Assets.Load<Picture>("Gone")];
        _world.Step();

        // The three fail for different reasons: a brace that is never closed, a picture of no
        // bytes, and a key with no file.
        Assert.All(loads, load => Assert.Equal(LoadStatus.Failed, load.Status));
        _world.ExpectError("Broken.scene.yaml:");
        _world.ExpectError("\"Empty\" cannot be read");
        _world.ExpectError("no Picture \"Gone\"");
        Assert.Empty(Assets.HeldKeys);
    }
}
