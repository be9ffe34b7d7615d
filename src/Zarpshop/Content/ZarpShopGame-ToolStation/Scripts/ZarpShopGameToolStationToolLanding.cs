namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>
/// Steers a falling tool so that it lands lying down in the plane of the loose tools, and the first time beside the
/// others instead of on them.
/// </summary>
public sealed class ZarpShopGameToolStationToolLanding : Component
{
    private const float SteeringSeconds = 1.1f;
    private const float LaneWidth = 1.08f;
    private const float LanePull = 4;
    private const float PlanePull = 15;
    private const float TurnPull = 7;

    // csharpier-ignore-start
    [Saved] private RigidBody _body = null!;

    /// <summary>Whether it hangs on end, and so has to make a quarter turn to lie down.</summary>
    [Saved] private bool _liesOnItsSide;

    /// <summary>Kept on the bench below the tool, at this height in its parent.</summary>
    [Saved] private ContactShadow _shadow = null!;
    [Saved] private float _benchTop;
    // csharpier-ignore-end

    private double _steeredUntil;
    private bool _keepsToLane;

    public void Begin() => (_steeredUntil, _keepsToLane) = (Time.Now + SteeringSeconds, false);

    public void End() => _steeredUntil = 0;

    protected override void OnCreate()
    {
        Begin();
        _keepsToLane = true;
    }

    protected override void OnPhysicsStep()
    {
        if (Time.Now >= _steeredUntil)
            return;
        var across = Vector3.Transform(Vector3.UnitX, _body.Rotation);
        float turn = MathF.Atan2(across.Y, across.X);
        float lying = _liesOnItsSide ? MathF.CopySign(MathF.PI / 2, turn) : 0;
        _body.AngularVelocity = Vector3.Lerp(_body.AngularVelocity, Vector3.UnitZ * (lying - turn) * TurnPull, 0.15f);
        var place = Transform.LocalPosition;
        float sideways = _keepsToLane ? (Lane() - place.X) * LanePull : _body.Velocity.X;
        _body.Velocity = new Vector3(sideways, _body.Velocity.Y, -place.Z * PlanePull);
    }

    protected override void OnAfterUpdate()
    {
        float height = Transform.LocalPosition.Y - _benchTop;
        _shadow.Transform.Position = Transform.Position - Vector3.UnitY * height;
        _shadow.Strength = Math.Clamp(1 - height, 0, 0.6f);
    }

    /// <summary>The tools keep their order from side to side, so that no two have to cross.</summary>
    private float Lane()
    {
        var tools = SceneObject.Parent!.Children;
        int rank = 0;
        for (int i = 0; i < tools.Count; i++)
            if (tools[i].Transform.LocalPosition.X < Transform.LocalPosition.X)
                rank++;
        return (rank - (tools.Count - 1) / 2f) * LaneWidth;
    }
}
