namespace Engine.Desktop;

/// <summary>
/// How long something has kept the same fingerprint. Each time it stirs after it was trusted to rest, it has to be
/// still for longer before it is trusted again.
/// </summary>
internal class RestWatch
{
    private const int FirstPatience = 8;
    private const int Distrust = 4;
    private const int MostPatience = 2000;

    private int _fingerprint;
    private int _stillFrames;
    private int _patience = FirstPatience;

    public long LastSeen { get; private set; }
    public bool Rests { get; set; }

    /// <summary>Whether it has been still for long enough to be trusted.</summary>
    public bool HasSettled => _stillFrames >= _patience;

    /// <param name="restless">Whether it is known to change again soon, whatever its fingerprint says.</param>
    public void See(int fingerprint, long frame, bool restless = false)
    {
        if (restless)
            _stillFrames = 0;
        else if (fingerprint == _fingerprint)
            _stillFrames++;
        else
            Stir();
        (_fingerprint, LastSeen) = (fingerprint, frame);
    }

    public void Stir()
    {
        _stillFrames = 0;
        if (Rests)
            _patience = Math.Min(_patience * Distrust, MostPatience);
    }
}
