using Engine.Desktop;

namespace ContentBuilder.Shots;

/// <summary>Photographs Wibbit for the loading screen, which is up while there is no scene to hold his model.</summary>
public static class FlipBookCommand
{
    private const int Pages = 6;
    private const int Side = 720;

    // After these turns the star on a wheel, and the key, look as they did at first.
    private const float WheelTurn = 72;
    private const float KeyTurn = 180;

    [Command("flipbook", "renders the loading screen's pictures of Wibbit")]
    public static int Run(string[] _)
    {
        using var studio = new Studio();
        var wibbit = studio.Open("Core/Characters/Wibbit/Wibbit-Default").Roots[0];
        studio.Aim(from: new Vector3(14.5f, 3.4f, 10.5f), at: new Vector3(0, 1.8f, 0), fieldOfView: 15.5f).Background =
            Colour.Clear;
        studio.RunTo(0.5);
        wibbit.Find("Shadow")!.SetActive(false);
        for (int page = 0; page < Pages; page++)
        {
            float share = (float)page / Pages;
            foreach (var wheel in wibbit.AndDescendants().Where(part => part.Name.StartsWith("Wheel")))
                wheel.Transform.LocalEulerAngles = new Vector3(share * WheelTurn, 0, 0);
            wibbit.Find("Key")!.Transform.LocalEulerAngles = new Vector3(0, share * KeyTurn, 0);
            studio.Render(Side, Side).Save(ContentFolder.FileFor($"Content/Boot/Art/Wibbit{page + 1}", ".webp"));
        }
        return 0;
    }
}
