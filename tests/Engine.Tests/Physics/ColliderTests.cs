/*
 * Checks where rays enter box and sphere colliders, and which collider the pointer finds, presses,
 * drags and lets go of. The ray tests open one object called Thing and compare the hit distance
 * with a worked one. The pointer tests share the Stage scene, move the pointer, step the world so
 * that notices go out, and read what the probe on Near has heard.
 */
namespace Engine.Tests;

public sealed class ColliderTests : TestWorld
{
    // Seen from the camera, one unit is a hundred pixels and the origin is the middle of the screen.
    private const string Stage = """
        - name: Camera
          position: [0, 0, -10]
          components: [Camera: {Orthographic: true, OrthographicSize: 3.6}]
        - name: Glass
          position: [0, 0, -5]
          components: [BoxCollider: {Size: [20, 20, 0]}]
        - name: Near
          components: [BoxCollider: {PointerMargin: 1}, PhysicsProbe]
        - name: Far
          position: [2, 0, 3]
          components: [SphereCollider: {PointerMargin: 1}, PhysicsProbe]
        """;

    private static Vector2 Middle => Screen.Size / 2;
    private List<string> Heard => Get<PhysicsProbe>("Near").Heard;

    [Theory]
    [InlineData("BoxCollider: {Size: [1, 1, 2]}", 0, 0, 8f)]
    [InlineData("BoxCollider: {Size: [1, 1, 2]}", 90, 0, 9f)]
    [InlineData("BoxCollider: {Centre: [1, 0, 0]}", 90, 0, 7f)]
    [InlineData("BoxCollider: {}", 0, 1.1f, null)]
    [InlineData("BoxCollider: {Size: 30}", 0, 0, null)]
    [InlineData("BoxCollider: {Enabled: false}", 0, 0, null)]
    [InlineData("SphereCollider: {}", 0, 0.6f, 9.2f)]
    [InlineData("SphereCollider: {}", 0, 1.1f, null)]
    [InlineData("SphereCollider: {Centre: [0, 0, -6]}", 0, 0, null)]
    public void ARayEntersAScaledAndTurnedCollider(string collider, float yaw, float height, float? distance)
    {
        // Scale and yaw apply to Size and Centre alike. At scale 2 a depth of 2 puts the near face
        // at z -2, so the ray from -10 travels 8. A Centre of 1 along x, turned by 90 degrees,
        // brings the face to -3, which gives 7. With Size 30 the ray starts inside and hits
        // nothing.
        Open($"[{{name: Thing, scale: 2, rotation: [0, {yaw}, 0], components: [{collider}]}}]");
        var ray = new Ray(new Vector3(0, height, -10), Vector3.UnitZ);

        Assert.Equal(distance.HasValue, Get<Collider>("Thing").Raycast(ray, out var hit));
        Assert.Equal(distance ?? 0, hit.Distance, 0.001f);
        Assert.False(Get<Collider>("Thing").Raycast(ray, out _, maxDistance: 6.9f));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1.1f, null)]
    [InlineData(1.5f, 9.6f)]
    [InlineData(-1.2f, 10.5f)]
    public void ARayThroughABoxOfPiecesHasToEnterOne(float across, float? distance)
    {
        Open("[{name: Thing, components: [BoxCollider: {Centre: [0, 0, 1], Size: [4, 1, 3]}]}]");
        var box = Get<BoxCollider>("Thing");
        // Pieces are placed from the object's origin, not from Centre, each by its middle and half
        // its size. The first begins at z 0.5, which gives 10.5. The second begins at x 1.2, so a
        // ray at 1.1 passes beside it.
        box.Pieces =
        [
            new(new Vector3(-1.5f, 0, 1.5f), new Vector3(0.5f, 0.5f, 1)),
            new(new Vector3(1.6f, 0, 0), new(0.4f)),
        ];

        Assert.Equal(distance.HasValue, box.Raycast(new Ray(new Vector3(across, 0, -10), Vector3.UnitZ), out var hit));
        Assert.Equal(distance ?? 0, hit.Distance, 0.001f);
    }

    [Theory]
    [InlineData(0, "Near")]
    [InlineData(70, "Near")]
    [InlineData(130, "Far")]
    [InlineData(-160, null)]
    public void ThePointerFindsTheClosestOutlineThatListens(float x, string? name)
    {
        Open(Stage);
        var point = Middle + new Vector2(x, 0);

        // At 130 pixels the point is 0.8 units outside Near and 0.2 outside Far, so Far wins
        // although it is deeper. At -160 it is 1.1 from Near, past the margin of 1.
        Assert.Equal(name, World.Physics.UnderPointer(point)?.Name);
        Assert.True(World.Physics.Raycast(Camera.Main!.ScreenPointToRay(point), out var hit));
        Assert.Equal("Glass", hit.Collider.Name);
    }

    [Fact]
    public void DragNoticesNeedRealMovementAndTheReleaseGoesToWhatWasPressed()
    {
        Open(Stage);
        World.Pointer.Press(Middle);
        // Shifts of 3 and 4 pixels and the repeats at 100 give no drag, and the jumps to 100 and
        // 200 give one each. At 200 the pointer is over Far, which must still hear nothing.
        foreach (float x in (float[])[0, 3, -4, 100, 100, 100, 200])
        {
            Step();
            World.Pointer.Move(Middle + new Vector2(x, 0));
        }
        Step();
        World.Pointer.Release(Middle + new Vector2(200, 0));
        Step(2);

        Assert.Equal(["press", "drag", "drag", "release"], Heard);
        Assert.Empty(Get<PhysicsProbe>("Far").Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressThatIsTakenAwayEndsOnceAsCancelled(bool byLosingFocus)
    {
        Open(Stage);
        World.Pointer.Press(Middle);
        Step();
        if (byLosingFocus)
            World.Pointer.Cancel();
        else
            Get<Collider>("Near").Enabled = false;
        Step();
        // The press is already over, so letting go must not add a second ending.
        World.Pointer.Release(Middle);
        Step();

        Assert.Equal(["press", "cancel"], Heard);
    }
}
