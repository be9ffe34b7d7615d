using Autoplay;
using Ostrevo;

namespace Zarpshop.Tests;

/// <summary>
/// Plays the shipped game at random, on a machine with uneven frames and a slow disk, while a <see cref="Minder"/>
/// watches. Everything follows from the seed.
/// </summary>
public sealed class Toddler : IDisposable
{
    private readonly Random _random;
    private readonly ShippedGame _game;
    private readonly (int Weight, Action Act)[] _whims;
    private readonly Queue<string> _diary = new();
    private float _frameRate = 60;
    private float _slowestRead;
    private bool _isTouching;
    private bool _isFrantic;
    private double _attentionEnds = double.PositiveInfinity;

    public Toddler(int seed)
    {
        // Not the world's seed, or the two would draw the same numbers.
        _random = new Random(seed * 7919 + 1);
        _game = new ShippedGame(seed, adjust: platform =>
            platform with
            {
                OpenWebPage = _ => true,
                ReadingTime = () => Between(0, _slowestRead),
            }
        );
        Player = new Player(_game.World, Frame);
        Errands = new Errands(Player, _random);
        Minder = new Minder(_game);
        // In place of the remote switch, which arrives in real time: now and then it is winter.
        _game.Data<RemoteBus>("Core/Data/RemoteBus").eventGetBool += (_, answer) => answer?.Invoke(OneIn(4));
        _whims =
        [
            (30, Tap),
            (14, Drag),
            (10, Mash),
            (8, Pounce),
            (6, Hold),
            (5, Scribble),
            (5, Gaze),
            (8, BackOutAsSomethingHappens),
            (4, ChangeSurroundings),
            (5, RunErrand),
        ];
    }

    public Player Player { get; }
    public Minder Minder { get; }
    public Errands Errands { get; }
    public int Acts { get; private set; }

    /// <summary>The last things that it did, to explain a failure.</summary>
    public IEnumerable<string> Diary => _diary;

    private Pointer Pointer => Player.World.Pointer;

    public void Play(double seconds)
    {
        ChangeSurroundings();
        for (double end = Time.Now + seconds; Time.Now < end; Acts++)
        {
            int draw = _random.Next(_whims.Sum(whim => whim.Weight));
            var act = _whims.First(whim => (draw -= whim.Weight) < 0).Act;
            Note(act.Method.Name);
            act();
            Player.Wait(_isFrantic ? 0 : Between(0, 1) * Between(0, 1));
        }
        (_frameRate, _slowestRead) = (60, 0);
    }

    public void Dispose() => _game.World.Dispose();

    private void Tap() => Poke(Aim(), frames: _random.Next(4));

    private void Hold()
    {
        Pointer.Press(Aim(), _isTouching);
        Player.Wait(Between(0.3f, 4));
        LetGo();
    }

    private void Drag()
    {
        Pointer.Press(Aim(), _isTouching);
        Player.Step();
        Player.MoveTo(OneIn(3) ? Aim() : Anywhere(), Between(0.05f, 0.8f));
        LetGo();
    }

    private void Scribble()
    {
        Pointer.Press(Aim(), _isTouching);
        Player.Step();
        for (int strokes = _random.Next(3, 12); strokes > 0; strokes--)
            Player.MoveTo(Anywhere(), Between(0.05f, 0.5f));
        LetGo();
    }

    /// <summary>Drums on a few places as fast as the frames allow, whatever becomes of the controls there.</summary>
    private void Mash()
    {
        var places = Enumerable.Range(0, _random.Next(1, 4)).Select(_ => Aim()).ToArray();
        for (int taps = _random.Next(2, 16); taps > 0; taps--)
            Poke(places[_random.Next(places.Length)], frames: 0);
    }

    /// <summary>Hits a control in the very frame in which it comes alive.</summary>
    private void Pounce()
    {
        var known = Player.Controls().Select(control => control.Target).ToHashSet();
        for (double end = Time.Now + 3; Time.Now < end; Player.Step())
        {
            if (Player.Controls().FindAll(control => !known.Contains(control.Target)) is not [_, ..] fresh)
                continue;
            Poke(Choose(fresh), frames: 0);
            return;
        }
    }

    private void Gaze() => Player.Wait(!_isFrantic && OneIn(5) ? Between(8, 25) : Between(1, 4));

    private void BackOutAsSomethingHappens()
    {
        int changes = Minder.Coverage.Changes;
        for (double end = Time.Now + 4; Time.Now < end && Minder.Coverage.Changes == changes; )
            Player.Step();
        Player.Step(_random.Next(3));
        BackOut();
    }

    private void BackOut()
    {
        if (Player.Controls().FindAll(Errands.IsWayBack) is not [_, ..] ways)
            return;
        Poke(Choose(ways), frames: 0);
        if (OneIn(2))
            Pounce();
    }

    private void ChangeSurroundings()
    {
        _frameRate = OneIn(4) ? 5 : Between(5, 60);
        _slowestRead = OneIn(3) ? Between(0, 1) : 0.05f;
        _isTouching = OneIn(2);
        _isFrantic = OneIn(2);
        Pointer.TurnWheel(_random.Next(-3, 4));
    }

    /// <summary>Plays properly for a while. That gets it deep into an activity, where it may lose interest at any moment.</summary>
    private void RunErrand()
    {
        var (name, errand) = Errands.Choose();
        Note($"  {name}");
        _attentionEnds = Time.Now + (_isFrantic ? Between(1, 12) : Between(1, 90));
        try
        {
            errand();
        }
        catch (Distraction)
        {
            LetGo();
            if (OneIn(2))
                BackOut();
        }
        _attentionEnds = double.PositiveInfinity;
    }

    private void Poke(Vector2 point, int frames)
    {
        Pointer.Press(point, _isTouching);
        Player.Step(1 + frames);
        LetGo();
    }

    private void LetGo()
    {
        if (OneIn(25))
            Pointer.Cancel();
        else
            Pointer.Release(Pointer.Position);
        Player.Step();
    }

    /// <summary>Mostly a live control, and seldom a way back, or no visit would last.</summary>
    private Vector2 Aim()
    {
        var controls = Player.Controls();
        if (!OneIn(_isFrantic ? 3 : 8))
            controls.RemoveAll(Errands.IsWayBack);
        return controls.Count == 0 || OneIn(6) ? Anywhere() : Choose(controls);
    }

    private Vector2 Choose(List<Control> controls)
    {
        var (target, point) = controls[_random.Next(controls.Count)];
        Note($"  at {target.Path}");
        return Vector2.Clamp(point + new Vector2(Between(-12, 12), Between(-12, 12)), Vector2.Zero, Screen.Size);
    }

    private Vector2 Anywhere() => Screen.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    private float Between(float least, float most) => float.Lerp(least, most, _random.NextSingle());

    private bool OneIn(int times) => _random.Next(times) == 0;

    private void Note(string entry)
    {
        _diary.Enqueue($"{Time.Now:F2} ({_frameRate:F0} a second) {entry}");
        if (_diary.Count > 25)
            _diary.Dequeue();
    }

    private void Frame()
    {
        if (Time.Now > _attentionEnds)
        {
            _attentionEnds = double.PositiveInfinity;
            throw new Distraction();
        }
        bool isSteady = _frameRate == 60;
        float rate = isSteady ? 60 : Math.Clamp(_frameRate * Between(0.6f, 1.4f), 5, 60);
        _game.World.Step(1 / (!isSteady && OneIn(100) ? 5 : rate));
        Minder.Check();
    }

    /// <summary>Breaks off a journey between any two of its frames.</summary>
    private sealed class Distraction : Exception;
}
