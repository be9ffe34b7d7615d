/*
 * Plays the washing game from mud to finish, with a picture at each step. SprayAt serves the soap,
 * rinse and dry steps, which must come in the game's order.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;

namespace Tour.Chapters;

public sealed class WashingChapter()
    : Chapter(order: 40, "washing-muddy", "washing-soap", "washing-rinse", "washing-dry", "washing-done")
{
    public override void Play(Guide guide)
    {
        var player = guide.Player;
        player.Enter(ZarpShopGameTypes.Washing);
        player.WaitFor("Washing:State-Intro");
        player.Wait(1);
        guide.Stop("washing-muddy");

        SprayAt(guide, "washing-soap", ZarpShopGameWashingState.Soap, seconds: 4.6f);
        SprayAt(guide, "washing-rinse", ZarpShopGameWashingState.Rinse, seconds: 1.55f);
        SprayAt(guide, "washing-dry", ZarpShopGameWashingState.Dry, seconds: 1.7f);

        player.WashUntil(ZarpShopGameWashingState.Complete);
        guide.Stop("washing-done", seconds: 2.05f);
        player.FinishWashing();
    }

    private static void SprayAt(Guide guide, string stop, ZarpShopGameWashingState step, float seconds)
    {
        // Reaching the step happens outside the stop, so only the spraying is timed. The release
        // comes after the picture, which therefore shows the spray still on.
        guide.Player.WashUntil(step);
        guide.Stop(stop, () => guide.Player.Spray(seconds));
        guide.Player.Release();
    }
}
