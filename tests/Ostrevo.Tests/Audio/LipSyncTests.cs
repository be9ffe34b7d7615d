/*
 * Tests that mouths follow the line being spoken and that PlayVO keeps its promises about
 * callbacks when lines are replaced, stopped or orphaned. The constructor opens a scene with a
 * Speaker, a Twin and a Requester, and most tests speak through the Speaker and then compare the
 * shapes its NotedMouth recorded. The last two tests open faces of their own and drive the real
 * renderers directly with SetFrame.
 */
using Ostrevo.LipSync;
using static Ostrevo.LipSync.LipSyncPhonetic;

namespace Ostrevo.Tests;

public sealed class LipSyncTests : IDisposable
{
    private readonly AudioWorld _world = new();
    private readonly LipSyncController _speaker;
    private readonly List<LipSyncPhonetic> _shapes;

    public LipSyncTests()
    {
        // Twin has a mouth but no AnimationController, so a LipSyncController has to manage
        // without one.
        _world.Open(
            """
            - name: Speaker
              components:
                - AnimationController: { Graphs: [{ Parameters: { IsSpeaking: Bool, LipSync-Speak: Trigger } }] }
                - NotedMouth
                - LipSyncController: { _audioBus: Sounds/Bus, _lipSyncRenderers: [.:NotedMouth] }
            - name: Twin
              components: [NotedMouth, LipSyncController: { _audioBus: Sounds/Bus, _lipSyncRenderers: [.:NotedMouth] }]
            - { name: State, components: [Requester] }
            """
        );
        _speaker = _world.Get<LipSyncController>("Speaker");
        // This is the mouth's own list, not a copy, so it keeps growing as the test runs.
        _shapes = _world.Get<NotedMouth>("Speaker").Shapes;
    }

    private bool IsSpeaking => _world.Get<AnimationController>("Speaker").GetBool("IsSpeaking");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheMouthAndItsTwinFollowTheLine()
    {
        _speaker.LinkController(_world.Get<LipSyncController>("Twin"));

        Say("Hello", delay: 0.5f);
        _world.Run(0.3f);
        // The line is still in its 0.5 s delay, yet the speaker already counts as speaking and
        // holds the first shape.
        Assert.Equal((true, MBP), (IsSpeaking, _shapes[^1]));
        _world.Run(0.8f);
        Assert.Equal(AI, _shapes[^1]);
        _world.Run(0.6f);

        // The frames leave 50 to 60 uncovered, and no Rest appears between AI and O: a gap keeps
        // the previous shape. The first Rest dates from before the line.
        Assert.Equal([Rest, MBP, AI, O, Rest], _shapes);
        Assert.Equal(_shapes, _world.Get<NotedMouth>("Twin").Shapes);
        Assert.False(IsSpeaking);
        Assert.Equal(["Hello"], _world.Completed);
    }

    [Fact]
    public void AStoppedLineClosesTheMouthAndIgnoresTheNextSoundOnItsChannel()
    {
        Say("Hello");
        _world.Run(0.4f);

        _world.Bus.DispatchStopAll(AudioGroup.VO);
        // Pop plays on for 0.9 s after the stop. A controller that still followed the channel
        // would add shapes after the final Rest. Pop has 0.1 s left at the end, which is why
        // Completed is empty.
        _world.PlayFor("Pop", 0.9f);

        Assert.Equal([Rest, MBP, AI, Rest], _shapes);
        Assert.False(IsSpeaking);
        Assert.Empty(_world.Completed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(62)]
    [InlineData(64)]
    public void ANewerLinePlaysOnceAndToItsOwnEnd(int framesLater)
    {
        Say("Bye");
        _world.Step(framesLater);
        Say("Hello");

        _world.Run(0.8f);
        // It is heard from its fourth frame on: replaced before then, it never is.
        Assert.Equal(framesLater > 3, _world.Started.Contains("Bye"));
        // Hello is 0.8 s in, within O's span of 60 to 90. Bye's end must neither have closed the
        // mouth nor cleared the speaking flag that now belongs to Hello.
        Assert.Equal((true, O), (IsSpeaking, _shapes[^1]));
        Assert.Equal(["Hello"], _world.Playing);
        Assert.DoesNotContain("Hello", _world.Completed);
        _world.Run(1);
        // Single also rules out a second start or callback for the newer line, whichever moment it
        // cut in at.
        Assert.Single(_world.Started, "Hello");
        Assert.Single(_world.Completed, "Hello");
    }

    [Theory]
    [InlineData("Bye", "en", Rest)]
    [InlineData("Pop", "en", Rest)]
    [InlineData("Steps", "en", Rest)]
    [InlineData("Hello", "de", E)]
    [InlineData("Hello", "fr", Rest)]
    public void ALinePlaysWithWhateverDataItsLocaleHas(string line, string locale, LipSyncPhonetic shape)
    {
        _world.World.Localization.SelectedLocale = locale;

        Say(line);
        _world.Run(0.5f);
        // Bye has lip data without frames, and Pop and Steps have none. In fr the voice still
        // plays, but the English frames, which would show AI by now, are not borrowed for it.
        Assert.Equal(shape, _shapes[^1]);
        Assert.Single(_world.Playing);
        _world.Run(0.7f);

        Assert.Equal([line], _world.Completed);
    }

    [Theory]
    [InlineData("Speaker", 0, 1)]
    [InlineData("Speaker", 30, 1)]
    [InlineData("State", 0, 0)]
    [InlineData("State", 30, 0)]
    public void OnlyTheRequesterHasToBeThereForTheCallback(string destroyed, int framesLater, int calls)
    {
        var requester = _world.Get<Requester>("State");
        // The callback is a method of the component on State, so its life hangs on State and not
        // on the Speaker that passes it on.
        _speaker.PlayVO(AudioWorld.Sound("Hello"), 0, requester.Count);
        _world.Step(framesLater);

        _world.Find(destroyed).Destroy();
        _world.Run(1.2f);

        Assert.Equal(calls, requester.Calls);
        // Destroyed at once, neither object lets the line start. With the Speaker gone the
        // requester is still called once, so that nobody waits for a line that will not come.
        Assert.Equal(framesLater > 0, _world.Started.Count > 0);
    }

    [Fact]
    public void ALineWhoseRequesterHasGoneCutsNobodyShortAndLeavesTheMouthAtRest()
    {
        _world.Play("Bye");
        _world.Run(0.2f);

        _speaker.PlayVO(AudioWorld.Sound("Hello"), 0, _world.Get<Requester>("State").Count);
        // The requester goes before a single frame has run, while Hello is asked for but not yet
        // heard. Bye must then play to its end instead of being replaced.
        _world.Find("State").Destroy();
        _world.Run(1);

        Assert.Equal(["Bye"], _world.Completed);
        Assert.DoesNotContain("Hello", _world.Started);
        Assert.Equal((false, Rest), (IsSpeaking, _shapes[^1]));
    }

    [Fact]
    public void EachKindOfMouthShowsOneShapeAtATime()
    {
        _world.Open(
            """
            - name: Face
              components:
                - LipSyncSceneObjectRenderer: { _sceneObjects: { keyData: [AI, O], valueData: [Wide, Round] } }
                - AnimationController:
                    Graphs: [{ Parameters: { IsSpeaking: Bool, Phonic-AI: Trigger, Phonic-O: Trigger, Phonic-L: Trigger } }]
                - Ostrevo.LipSync.LipsyncAnimatorRenderer: { _animator: . }
              children: [{ name: mouth }, { name: lipsync, children: [{ name: Wide }, { name: Round }] }]
            """
        );
        var face = _world.Find("Face");
        var animator = face.Get<AnimationController>()!;

        // L has no scene object of its own, so the plain mouth is shown for it.
        foreach (var (shape, shown) in new[] { (AI, "Wide"), (O, "Round"), (L, "mouth") })
        {
            foreach (var renderer in face.Components.OfType<LipSyncRendererBase>())
                renderer.SetFrame(shape);

            Assert.Equal(
                [shown],
                ((string[])["mouth", "Wide", "Round"]).Where(name => face.Find(name)!.IsActiveInHierarchy)
            );
            // No frame runs between shapes, so nothing but the renderer can have cleared the
            // trigger of the shape before. It also has to set IsSpeaking, which no controller does
            // here.
            Assert.Equal(
                ["IsSpeaking", $"Phonic-{shape}"],
                animator.Parameters.Select(p => p.Name).Where(animator.GetBool)
            );
        }
    }

    [Fact]
    public void AShapeWithoutASpriteShowsTheRestingOne()
    {
        _world.Open(
            """
            - name: Face
              components: [LipSyncSpriteRenderer: { _sprites: { keyData: [AI, Rest], valueData: [Wide, Shut] } }]
              children: [{ name: Mouth, components: [SpriteRenderer] }]
            """
        );
        string? Show(LipSyncPhonetic shape)
        {
            _world.Get<LipSyncSpriteRenderer>("Face").SetFrame(shape);
            return _world.Get<SpriteRenderer>("Mouth").Sprite?.Key;
        }

        // O has no entry and gets the picture of Rest, and the message checked next reports the
        // missing one.
        Assert.Equal(("Wide", "Shut"), (Show(AI), Show(O)));
        Assert.Contains("[LipSyncSpriteController] No Sprite found for: O", _world.Messages);
    }

    /// <summary>
    /// Goes through the controller, unlike AudioWorld.Play, so it records completions but leaves
    /// Channels alone.
    /// </summary>
    private void Say(string line, float delay = 0) =>
        _speaker.PlayVO(AudioWorld.Sound(line), delay, () => _world.Completed.Add(line));
}

public sealed class NotedMouth : LipSyncRendererBase
{
    /// <summary>Each change of shape.</summary>
    public List<LipSyncPhonetic> Shapes { get; } = [];

    public override void SetFrame(LipSyncPhonetic phonetic)
    {
        // Repeats are dropped, so the tests can compare whole lists without depending on how many
        // frames a shape was held.
        if (Shapes.Count == 0 || Shapes[^1] != phonetic)
            Shapes.Add(phonetic);
    }
}
