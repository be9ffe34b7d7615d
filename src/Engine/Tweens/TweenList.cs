/*
 * Steps its tweens in Advance and drops those that have ended; Cancel only marks them, so they
 * stay listed until the next Advance.
 */
namespace Engine;

internal sealed class TweenList
{
    private readonly LiveList<Tween> _tweens = new();

    public int Count => _tweens.Count;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Cancel(SceneObject owner)
    {
        foreach (var tween in _tweens)
            if (tween.Owner == owner && !tween.IsDetached)
                tween.Cancel();
    }

    public void Advance(float seconds)
    {
        foreach (var tween in _tweens)
        {
            try
            {
                // Checked first, so a destroyed owner's tween ends without another step or its
                // completion callback.
                if (tween.Owner.IsDestroyed)
                    tween.Cancel();
                else if (tween.IsRunning)
                    tween.Advance(seconds);
            }
            catch (Exception failure)
            {
                // Ends only the tween that threw; the others still advance.
                tween.Cancel();
                Log.Failure(failure, tween.Owner);
            }
            if (!tween.IsRunning)
                _tweens.Remove(tween);
        }
        _tweens.Compact();
    }
}
