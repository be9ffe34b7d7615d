using KX.Zarpshop;
using KX.Zarpshop.Core.Utils;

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
        _game.Run(0.3f);

        Assert.Null(_game.Player.Heard.Line);
        Assert.Equal(0, face.Speech);
    }

    [Fact]
    public void EveryTopComesUpInTurnAndSpeaks()
    {
        foreach (string top in Enum.GetNames<WibbitTop>())
        {
            var face = _game.Get<CharacterFace>($"LineUp/Wibbit-{top}");
            _game.Player.Tap("Characters:TopSpeaks");
            _game.RunUntil(() => face.Speech == 1, timeout: 2);
            _game.Player.Tap("Characters:NextTop");
            _game.Run(1);
        }
    }
}
