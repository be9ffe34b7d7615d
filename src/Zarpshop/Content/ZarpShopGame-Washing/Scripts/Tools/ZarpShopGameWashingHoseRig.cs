using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Aims the nozzle at the follower, and lays the hose from the nozzle to a place outside the picture.</summary>
public sealed class ZarpShopGameWashingHoseRig : Component
{
    private const int LinkCount = 36;
    private const float LinkLength = 0.22f;
    private const float Stiffness = 1.3f;

    [Saved]
    private Transform _follower = null!;

    /// <summary>Its origin is where the spray lands.</summary>
    [Saved]
    private Transform _nozzle = null!;

    /// <summary>The nozzle points away from here.</summary>
    [Saved]
    private Transform _shoulder = null!;

    /// <summary>The hose leaves the nozzle along this one's forward axis.</summary>
    [Saved]
    private Transform _coupling = null!;

    [Saved]
    private Transform _tap = null!;

    [Saved]
    private Template _link = null!;

    /// <summary>Set to this object's own position as each step begins, so that the nozzle waits in the same place.</summary>
    [Saved]
    private Vector3Variable _touchPosition = null!;

    private Transform[] _links = [];
    private Vector3 _belly;
    private Vector3 _bellySpeed;

    private Vector3 BellyAtRest => Vector3.Lerp(_coupling.Position, _tap.Position, 0.45f) - Vector3.UnitY * 0.9f;

    protected override void OnCreate() =>
        _links = [.. Enumerable.Range(0, LinkCount).Select(_ => _link.Instantiate(SceneObject).Transform)];

    protected override void OnEnable()
    {
        _touchPosition.value = _follower.Position = _nozzle.Position = Transform.Position;
        (_belly, _bellySpeed) = (BellyAtRest, Vector3.Zero);
    }

    protected override void OnAfterUpdate()
    {
        // The follower moves by physics steps, which do not keep time with the frames.
        _nozzle.Position = Vector3.Lerp(_follower.Position, _nozzle.Position, MathF.Exp(-40 * Time.Delta));
        _nozzle.Rotation = Angles.LookingAlong(_nozzle.Position - _shoulder.Position);

        _bellySpeed += ((BellyAtRest - _belly) * 45 - _bellySpeed * 4) * Time.Delta;
        _belly += _bellySpeed * Time.Delta;
        LayLinks(_coupling.Position, _coupling.Position + _coupling.Forward * Stiffness, _belly, _tap.Position);
    }

    /// <summary>Walks along a cubic curve in even strides, and straight on from its end.</summary>
    private void LayLinks(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var place = a;
        float t = 0;
        foreach (var link in _links)
        {
            var heading = 3 * Vector3.Lerp(Vector3.Lerp(b - a, c - b, t), Vector3.Lerp(c - b, d - c, t), t);
            float pace = Math.Max(heading.Length(), 0.01f);
            (link.Position, link.Rotation) = (place, Angles.LookingAlong(heading));
            place += heading * (LinkLength / pace);
            t = Math.Min(t + LinkLength / pace, 1);
        }
    }
}
