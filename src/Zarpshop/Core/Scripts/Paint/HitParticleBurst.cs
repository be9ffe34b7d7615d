/*
 * Sends paint hits and direct Emit calls alike through the inherited Count, which decides when
 * Show runs, so a call to Emit may emit nothing.
 */
namespace Engine;

/// <summary>Emits a particle where paint hits.</summary>
public sealed class HitParticleBurst : HitEffect
{
    [Saved]
    private ParticleSystem? particleSystem;

    public ParticleSystem? ParticleSystem => particleSystem;

    public void Emit() => Emit(Transform.Position, Transform.Rotation);

    public void Emit(Vector3 position, Vector3 normal) => Emit(position, Angles.LookingAlong(normal));

    public void Emit(Vector3 position, Quaternion rotation) => Count(position, rotation);

    protected override void Show(Vector3 position, Quaternion rotation)
    {
        // The hit is already counted here, so a missing system still uses up its turn.
        if (!particleSystem.Exists())
            return;
        particleSystem.SceneObject.SetActive(true);
        particleSystem.EmitAt(position);
    }
}
