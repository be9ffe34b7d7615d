/*
 * Opens the character test scene in a run of its own and pictures a character idle and then
 * speaking.
 */
using KX.Zarpshop;

namespace Tour.Chapters;

public sealed class CastChapter() : Chapter(order: 100, "cast-idle", "cast-speaking")
{
    public override void Play(Guide guide)
    {
        var player = guide.Restart("Content/Tests/Characters");
        player.Wait(1);
        guide.Stop("cast-idle");

        player.Tap("Characters:Speak");
        player.WaitUntil(() => player.Heard.Line is not null);
        var face = player.Find("Characters:Quib").Get<CharacterFace>()!;
        // The stop ends once the mouth passes 0.25, so the picture doesn't catch it closed.
        guide.Stop("cast-speaking", () =>
        {
            player.Wait(1);
            player.WaitUntil(() => face.SpeechMouth.Y > 0.25f);
        });
        guide.Quit();
    }
}
