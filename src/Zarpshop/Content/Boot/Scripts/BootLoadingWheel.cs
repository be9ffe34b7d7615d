/*
 * Turns its transform about the Z axis at a steady speed, one physics step at a time.
 */
namespace KX.Zarpshop.Boot;

/// <summary>Spins the wheel on the boot screen.</summary>
public class BootLoadingWheel : Component
{
    [Saved]
    private float _loopsPerSecond = 1;

    private float _time;
    private float _angle;
    private float _cwmod;

    protected override void OnEnable()
    {
        // One loop per second gives 360 degrees a second, or 7.2 in a step of 0.02 seconds.
        _angle = _loopsPerSecond * 360;
        _cwmod = 1;
    }

    protected override void OnPhysicsStep()
    {
        _time += Time.PhysicsStep;
        if (_time > 0)
            Transform.Rotate(Vector3.UnitZ, _cwmod * _angle * Time.PhysicsStep);
    }
}
