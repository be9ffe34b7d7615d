namespace KX.Zarpshop;

/// <summary>
/// Poses the face that the shaders in Core/Characters/Faces draw. Clips set the expression and the shape of speech;
/// blinking and looking about happen by themselves.
/// </summary>
public sealed class CharacterFace : Component
{
    private const float BlinkSeconds = 0.2f;
    private const float FarthestGaze = 0.35f;
    private const float TalkingHold = 0.5f;

    /// <summary>The parts that the face is drawn on; the first one's axes are the head's.</summary>
    [Saved]
    private List<MeshRenderer> _renderers = null!;

    /// <summary>The right brow and the left, for a character whose brows are not drawn.</summary>
    [Saved]
    private List<Transform> _brows = [];

    /// <summary>Where the eyes are, on the head.</summary>
    [Saved]
    private Vector3 _eyeLevel;

    private (Vector3 Position, Vector3 Angles)[] _browRest = [];
    private float _untilBlink;
    private float _untilGlance;
    private float _sinceSpeech = float.MaxValue;
    private float _talking;
    private float _emphasis;
    private Vector2 _glance;
    private Vector2 _gaze;

    /// <summary>From -1, a frown, to 1.</summary>
    [Saved]
    public float Smile { get; set; } = 0.7f;

    [Saved]
    public float Open { get; set; } = 0.8f;

    /// <summary>Draws the mouth together into an "ooh".</summary>
    [Saved]
    public float Round { get; set; }

    /// <summary>Lifts the cheeks, and makes arches of shut eyes.</summary>
    [Saved]
    public float Joy { get; set; }

    /// <summary>The right lid and the left; 1 is shut.</summary>
    [Saved]
    public Vector2 Lids { get; set; }

    [Saved]
    public float Brows { get; set; }

    /// <summary>Tilts the brows: 1 is worried and -1 determined.</summary>
    [Saved]
    public float Worry { get; set; }

    [Saved]
    public float Blush { get; set; }

    /// <summary>Where it looks while it is not attending to the player: to its own left, and up, from -1 to 1.</summary>
    [Saved]
    public Vector2 Gaze { get; set; }

    /// <summary>At 1 the eyes keep to the camera, with a glance aside now and then.</summary>
    [Saved]
    public float Attention { get; set; } = 1;

    /// <summary>Draws its attention away from the camera.</summary>
    public Transform? Watched { get; set; }

    /// <summary>How far the sound being spoken takes the mouth over from the expression.</summary>
    public float Speech { get; set; }

    /// <summary>Half width, opening, smile and lift of the upper lip.</summary>
    public Vector4 SpeechMouth { get; set; } = new(0.34f, 0, 0.6f, 0);

    /// <summary>Upper teeth, lower teeth, raised tongue and pout.</summary>
    public Vector4 SpeechLips { get; set; }

    protected override void OnCreate()
    {
        _browRest = [.. _brows.Select(brow => (brow.LocalPosition, brow.LocalEulerAngles))];
        _untilBlink = Chance.Range(1f, 3f);
        _untilGlance = Chance.Range(2f, 4f);
    }

    protected override void OnAfterUpdate()
    {
        // Between words the mouth shuts; only when the line is over does it fall back into its grin.
        _sinceSpeech = Speech > 0.05f ? 0 : _sinceSpeech + Time.Delta;
        _talking = _sinceSpeech < TalkingHold ? Approach(_talking, 1, 25) : Approach(_talking, 0, 5);
        _emphasis = Approach(_emphasis, Speech * SpeechMouth.Y * 3, 9);

        var mouth = Vector4.Lerp(ExpressionMouth(), SpeechMouth + new Vector4(0, 0, (Smile - 0.7f) * 0.4f, 0), Speech);
        var lids = Vector2.Lerp(Lids, Vector2.One, Blink());
        var gaze = Look();
        float brows = Brows + _emphasis;
        foreach (var renderer in _renderers)
        {
            renderer.Values.Set("mouth", mouth);
            renderer.Values.Set("lips", SpeechLips);
            renderer.Values.Set("eyes", new Vector4(gaze.X, gaze.Y, lids.X, lids.Y));
            renderer.Values.Set("mood", new Vector4(Joy, Blush, brows, Worry));
        }
        for (int i = 0; i < _brows.Count; i++)
        {
            _brows[i].LocalPosition = _browRest[i].Position + new Vector3(0, 0.09f * brows - 0.04f * lids[i], 0);
            _brows[i].LocalEulerAngles = _browRest[i].Angles + new Vector3(0, 0, (i == 0 ? -20 : 20) * Worry);
        }
    }

    private Vector4 ExpressionMouth()
    {
        float open = Open * (1 - _talking);
        float halfWidth = 0.29f + 0.09f * Smile + 0.12f * open;
        var grin = new Vector4(halfWidth, 0.38f * open, Smile * float.Lerp(1.2f, 0.5f, Math.Min(open, 1)), 0);
        return Vector4.Lerp(grin, new Vector4(0.1f + 0.09f * open, 0.1f * open, 0, 0.1f * open), Round);
    }

    /// <summary>The lids fall faster than they rise, and sometimes twice running.</summary>
    private float Blink()
    {
        _untilBlink -= Time.Delta;
        if (_untilBlink < -BlinkSeconds)
            _untilBlink = Chance.Range(0, 6) == 0 ? 0.08f : Chance.Range(2f, 5f);
        float progress = Math.Max(-_untilBlink / BlinkSeconds, 0);
        return Math.Clamp(Math.Min(progress / 0.3f, (1 - progress) / 0.55f), 0, 1);
    }

    private Vector2 Look()
    {
        _untilGlance -= Time.Delta;
        if (_untilGlance < 0)
        {
            bool looksBack = _glance != Vector2.Zero || _talking > 0.5f;
            _glance = looksBack ? Vector2.Zero : new Vector2(Chance.Range(-0.8f, 0.8f), Chance.Range(-0.3f, 0.5f));
            _untilGlance = looksBack ? Chance.Range(1.8f, 4f) : Chance.Range(0.5f, 1.1f);
        }

        var wanted = Vector2.Lerp(Gaze, TowardsWatched() + _glance, Attention);
        wanted *= FarthestGaze / Math.Max(wanted.Length(), 1);
        return _gaze = new Vector2(Approach(_gaze.X, wanted.X, 22), Approach(_gaze.Y, wanted.Y, 22));
    }

    private Vector2 TowardsWatched()
    {
        if ((Watched.Exists() ? Watched : Camera.Main?.Transform) is not { } watched)
            return Vector2.Zero;
        var head = _renderers[0].Transform;
        var line = Vector3.Transform(
            watched.Position - head.PointToWorld(_eyeLevel),
            Quaternion.Inverse(head.Rotation)
        );
        return new Vector2(-line.X, line.Y) * 2.3f / Math.Max(line.Length(), 0.01f);
    }

    private static float Approach(float value, float target, float rate) =>
        float.Lerp(target, value, MathF.Exp(-rate * Time.Delta));
}
