namespace Engine;

/// <summary>A clip joined to the object that plays it.</summary>
internal sealed class BoundClip(AnimationClip clip, SceneObject animated, Pose pose)
{
    private readonly BoundTracks _tracks = clip.Tracks.Bind(animated, pose);

    private readonly (float Time, Response Response)[] _events =
    [
        .. from moment in clip.Events
        orderby moment.Key
        from call in moment.Value
        from response in call.Bind(animated)
        select (moment.Key, response),
    ];

    public float Length => clip.Length;

    private bool Loops => clip.Loop && clip.Length > 0;

    public void Blend(double time, float weight) => _tracks.Blend((float)(Loops ? time % Length : time), weight);

    /// <summary>Calls the events from one time up to, but not including, the other.</summary>
    public void CallEvents(double from, double to)
    {
        foreach (var (time, response) in _events)
        {
            double due = Loops ? time + Math.Max(0, Math.Ceiling((from - time) / Length)) * Length : time;
            if (due >= from && due < to)
                response.Call([]);
        }
    }
}
