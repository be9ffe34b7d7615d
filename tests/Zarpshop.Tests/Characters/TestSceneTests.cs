/*
 * Plays through the characters test scene by tapping its named buttons, and compares what is heard
 * with what the mouths show. Each test first waits until the line or the animation has begun and
 * only then looks at the face, because a tap takes effect some frames later. The mouth chart is
 * read frame by frame and held against the lip-sync data of the same line.
 */
using KX.Zarpshop;
using KX.Zarpshop.Core.Utils;
using Ostrevo.LipSync;

namespace Zarpshop.Tests.Characters;

public sealed class TestSceneTests : IDisposable
{
    private readonly ShippedGame _game = new(scene: "Content/Tests/Characters");

    public TestSceneTests() => _game.Player.Wait(1.5f);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheButtonsPlayTheChosenCharacterWhoseMouthFollowsItsLineAndThenRests()
    {
        var quib = _game.Get<TestCharacters>("Rig").activeCharacter!;
        var face = quib.Get<CharacterFace>()!;
        _game.Player.Tap("Characters:Wave");
        _game.RunUntil(() => quib.animator.animator.State().Name == "Wave", timeout: 1);

        _game.Player.Tap("Characters:Speak");
        _game.RunUntil(() => _game.Player.Heard.Line == "test-quib");
        _game.RunUntil(() => face.SpeechMouth.Y > 0.3f, timeout: 3);
        quib.speech.StopVO();
        // The mouth is given 0.3 s to close after the line is cut off.
        _game.Run(0.3f);

        Assert.Null(_game.Player.Heard.Line);
        Assert.Equal(0, face.Speech);
    }

    [Fact]
    public void EveryTopComesUpInTurnAndSpeaks()
    {
        // The top that speaks is the one whose turn it is, so the line-up must advance in the
        // order of the enum.
        foreach (string top in Enum.GetNames<WibbitTop>())
        {
            var face = _game.Get<CharacterFace>($"LineUp/Wibbit-{top}");
            _game.Player.Tap("Characters:TopSpeaks");
            _game.RunUntil(() => face.Speech == 1, timeout: 2);
            _game.Player.Tap("Characters:NextTop");
            _game.Run(1);
        }
    }

    [Fact]
    public void TheMouthChartShowsEveryShapeOfTheLineInItsOrderAndThenRests()
    {
        var drawing = _game.Get<SpriteRenderer>("MouthChart/Shape");
        var tiles = _game.Find("MouthChart/mouth").Children.Concat(_game.Find("MouthChart/lipsync").Children).ToList();
        // Besides returning the name of the lit tile, each call asserts that exactly one is lit
        // and that the drawing shows the same shape.
        string Shown()
        {
            string lit = Assert.Single(tiles, tile => tile.IsActiveInHierarchy).Name;
            Assert.Equal(lit, drawing.Sprite!.Name);
            return lit;
        }
        Assert.Equal("Rest", Shown());

        _game.Player.Tap("Characters:Speak");
        _game.RunUntil(() => _game.Player.Heard.Line == "test-quib");
        List<string> shown = [];
        // The cap of 600 frames, 10 s, keeps a line that never ends from hanging the test.
        for (int frame = 0; _game.Player.Heard.Line is not null && frame < 600; frame++)
        {
            _game.Step();
            // Only changes are kept: Rest, Rest, A is stored as Rest, A.
            if (shown.LastOrDefault() != Shown())
                shown.Add(Shown());
        }
        _game.Run(0.2f);
        Assert.Equal("Rest", Shown());

        // The line uses all ten shapes. A frame may pass too quickly to be seen, but none comes out of turn.
        var line = _game
            .Data<LipSyncConfig>("Content/Tests/Audio/LipSync/test-quib")
            .frames.Select(f => $"{f.Phonetic}");
        Assert.Equal(Enum.GetNames<LipSyncPhonetic>().Order(), shown.Distinct().Order());
        using var ahead = line.GetEnumerator();
        // One enumerator serves all the shapes, so each search goes on where the last one stopped.
        // For a line A, B, C the shapes A, C pass, but C, A fail.
        Assert.All(shown, shape => Assert.True(Seek(ahead, shape), $"{shape} came out of turn"));
    }

    /// <summary>
    /// Looks at the current frame before moving on, and returns false once the frames run out.
    /// </summary>
    private static bool Seek(IEnumerator<string> frames, string shape)
    {
        while (frames.Current != shape)
            if (!frames.MoveNext())
                return false;
        return true;
    }
}
