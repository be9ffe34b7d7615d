using KX.Zarpshop;
using KX.Zarpshop.Content.ZarpShop;

namespace Autoplay;

public static class WashingJourneys
{
    /// <summary>To and fro over the hero, from the roof down to the wheels.</summary>
    private static readonly Vector2[] Sweep =
    [
        new(760, 490),
        new(560, 480),
        new(830, 380),
        new(480, 330),
        new(860, 250),
        new(450, 200),
        new(800, 130),
        new(640, 560),
    ];

    extension(Player player)
    {
        /// <param name="name">Foam or Drops.</param>
        public PaintLayer Paint(string name) => player.Hero().proxy.target!.Find(name)!.Get<PaintLayer>()!;

        /// <summary>Does whatever is left of the wash, and watches the celebration until the scene is gone.</summary>
        public void FinishWashing()
        {
            player.WashUntil(ZarpShopGameWashingState.Complete);
            player.WaitUntil(() => !player.HasScene("Washing"));
        }

        /// <summary>Sprays its way through the steps before that state, and returns as the state is entered.</summary>
        public void WashUntil(ZarpShopGameWashingState state)
        {
            player.WaitUntil(() => player.HasScene("Washing"));
            while (!player.IsActive($"Washing:State-{state}"))
            {
                player.WaitUntil(() => player.IsActive($"Washing:State-{state}") || IsSprayReady(player));
                if (!IsSprayReady(player))
                    continue;
                player.Spray(seconds: 10);
                player.Release();
            }
        }

        /// <summary>Sweeps over the hero for that long, or until the step is done. The pointer stays held.</summary>
        public void Spray(float seconds)
        {
            player.WaitUntil(() => IsSprayReady(player));
            player.Press(Sweep[0]);
            double end = Time.Now + seconds;
            for (int stroke = 1; Time.Now < end && IsSprayReady(player); stroke++)
                player.MoveTo(Sweep[stroke % Sweep.Length], (float)Math.Min(0.9, end - Time.Now));
        }
    }

    private static bool IsSprayReady(Player player) => player.World.Enabled<ScreenPainter>().Count > 0;
}
