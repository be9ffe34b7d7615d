using ContentBuilder.Modelling;

namespace ContentBuilder.Dioramas;

/// <summary>A model that ships only as pictures, and the camera that takes them.</summary>
/// <param name="Size">On the map screen, which is 1280 by 720.</param>
/// <param name="Sharpness">Pixels for each unit of that size.</param>
/// <param name="Template">The template that its layout fills in; none for a plain picture.</param>
public sealed record Diorama(Action<Shape> Build, Vector2 Size, float Sharpness, string? Template)
{
    /// <summary>How large a unit of the model appears where the camera is aimed.</summary>
    private const float UnitSize = 80;

    // In a 1080-line window the screen has 1.26 pixels a unit; a location is zoomed half as much again.
    private const float Unzoomed = 1.26f;
    private const float Zoomed = 1.8f;

    public static readonly Diorama[] All =
    [
        new(Island.Build, new(2200, 1300), Unzoomed, "Map")
        {
            Pitch = Island.Pitch,
            Distance = 90,
            Aim = new(0, .9f, 1.5f),
        },
        new(Standby.Build, new(1280, 720), Unzoomed, null) { Pitch = 0, Aim = default },
        new(Harbour.Build, new(1920, 720), Zoomed, "Location"),
        new(Farm.Build, new(1920, 720), Zoomed, "Location"),
        new(BuildingSite.Build, new(1920, 720), Zoomed, "Location"),
        new(Airfield.Build, new(1920, 720), Zoomed, "Location"),
        new(Mountain.Build, new(1280, 720), Zoomed, "FixedLocation"),
    ];

    public string Name => Build.Method.DeclaringType!.Name;
    public float Pitch { get; init; } = 12;
    public float Distance { get; init; } = 30.7f;
    public Vector3 Aim { get; init; } = new(0, 2.8f, 0);

    public Vector3 Eye =>
        Aim + Distance * new Vector3(0, MathF.Sin(Pitch * Palette.Deg), MathF.Cos(Pitch * Palette.Deg));
    public float FieldOfView => 2 * MathF.Atan(Size.Y / 2 / UnitSize / Distance) / Palette.Deg;

    /// <summary>How much distance pales a point. Only a low camera looks far enough for that.</summary>
    public float HazeAt(Vector3 point) => Pitch < 20 ? Math.Clamp((-point.Z - 10) * .024f, 0, .45f) : 0;
}
