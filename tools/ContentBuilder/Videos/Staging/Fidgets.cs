/*
 * Moves a model's cut-outs and switches its eyes and faces after each update. OnCreate collects
 * the parts whose names yield a motion, together with their resting positions and angles. Each
 * update then adds the offsets from Pose to that stored rest, so movement never builds up from
 * frame to frame.
 */
using ContentBuilder.Dioramas;

namespace ContentBuilder.Videos;

/// <summary>Brings to life a model made with the dioramas' kit: its cut-outs move as they are named, and it blinks.</summary>
public sealed class Fidgets : Component
{
    public const string GladFace = "Glad";
    public const string SadFace = "Sad";

    private readonly List<(Transform Part, Motion Motion, Vector3 Position, Vector3 Angles)> _cutouts = [];
    private float _blinkOffset;

    /// <summary>Scales the hopping and waving.</summary>
    [Saved]
    public float Excitement { get; set; } = 1;

    /// <summary>Keeps the eyes shut in happy arches.</summary>
    [Saved]
    public bool Laughing { get; set; }

    [Saved]
    public bool Sad { get; set; }

    protected override void OnCreate()
    {
        // The offset starts each model at its own point in the blink cycle: with 0.3 the eyes
        // first shut at 2.8 seconds.
        _blinkOffset = Chance.Range(0.3f, 2.5f);
        foreach (var part in SceneObject.AndDescendants())
            if (Cutouts.Parse(part.Name) is var (_, motion))
                _cutouts.Add((part.Transform, motion, part.Transform.LocalPosition, part.Transform.LocalEulerAngles));
    }

    protected override void OnAfterUpdate()
    {
        // Eyes are shut for the first 0.12 of every 3.1 seconds, or throughout while laughing.
        bool isShut = Laughing || (Time.Now + _blinkOffset) % 3.1 < 0.12;
        Show(Skin.OpenEyes, !isShut);
        Show(Skin.ShutEyes, isShut);
        Show(GladFace, !Sad);
        Show(SadFace, Sad);
        foreach (var (index, cutout) in _cutouts.Index())
        {
            // Shifting time by 0.37 seconds per cut-out keeps parts with the same motion out of
            // step.
            var (lift, roll, stretch) = Pose(cutout.Motion, (float)Time.Now + index * 0.37f);
            cutout.Part.LocalPosition = cutout.Position + Vector3.UnitY * lift;
            cutout.Part.LocalEulerAngles = cutout.Angles + Vector3.UnitZ * roll;
            // Width gives way by half of what height gains: a stretch of 0.1 makes 0.95 by 1.1.
            cutout.Part.LocalScale = new Vector3(1 - stretch / 2, 1 + stretch, 1);
        }
    }

    private void Show(string feature, bool isShown)
    {
        // Names match by their beginning, and the model's own object is skipped so that it cannot
        // switch itself off.
        foreach (var part in SceneObject.AndDescendants().Skip(1).Where(part => part.Name.StartsWith(feature)))
            part.SetActive(isShown);
    }

    // Clouds are left where they are: whatever moves has to be stored again in every frame.
    private (float Lift, float Roll, float Stretch) Pose(Motion motion, float time) =>
        motion switch
        {
            Motion.Hop => (Math.Abs(MathF.Sin(time * 6.5f)) * 0.3f * Excitement, 0, 0),
            Motion.Wave => (0, MathF.Sin(time * 10) * 20 * Excitement, 0),
            Motion.Sway => (0, MathF.Sin(time * 3) * 7 * Excitement, 0),
            Motion.Bob or Motion.Hover => (MathF.Sin(time * 2.6f) * 0.07f, MathF.Sin(time * 2) * 4, 0),
            Motion.Pulse => (0, MathF.Sin(time * 6) * 7, MathF.Sin(time * 11) * 0.11f),
            Motion.Turn => (0, time * 35, 0),
            _ => default,
        };
}
