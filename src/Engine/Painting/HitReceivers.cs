namespace Engine;

/// <summary>A component that hears of the hits of the <see cref="ScreenPainter"/> on its object.</summary>
public interface IHitReceiver;

public interface IPointHitReceiver : IHitReceiver
{
    /// <param name="rotation">Its forward axis points out of the surface.</param>
    void HandleHitPoint(bool preview, int priority, float pressure, int seed, Vector3 position, Quaternion rotation);
}
