/*
 * Moves its object at a steady speed towards the shared touch position, one stride in each physics
 * step. When spraying is switched off the target freezes, but the object still travels on to it.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Carries the nozzle after the finger while the child may spray.</summary>
public class ZarpShopGameWashingMouseFollower : Component
{
    /// <summary>Units a second.</summary>
    [Saved]
    private float _ease = 5;

    [Saved]
    private Vector3Variable _dragPlanePostion = null!;

    [Saved]
    private BoolVariable _interactionEnabled = null!;

    private Vector3 _targetTransform;

    protected override void OnEnable()
    {
        _targetTransform = _dragPlanePostion.value;
        Move();
    }

    protected override void OnPhysicsStep()
    {
        if (_interactionEnabled.value)
            _targetTransform = _dragPlanePostion.value;
        Move();
    }

    private void Move()
    {
        // At a speed of 5 and a step of 0.02 seconds the stride is 0.1. A shorter way is covered
        // in one go, which prevents overshooting and normalising a zero vector.
        var way = _targetTransform - Transform.Position;
        float stride = _ease * Time.PhysicsStep;
        Transform.Position =
            way.Length() <= stride ? _targetTransform : Transform.Position + Vector3.Normalize(way) * stride;
    }
}
