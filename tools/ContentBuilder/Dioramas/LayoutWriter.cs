using System.Text;
using Engine.Desktop;
using KX.Zarpshop.Content.ZarpShop;

namespace ContentBuilder.Dioramas;

/// <summary>Saves the pictures of a diorama, and the template that puts them together again.</summary>
internal sealed class LayoutWriter(Diorama diorama, Photographer photographer)
{
    private const string Feature = "Content/ZarpShopGame-Screen";
    private const int Quality = 88;

    private readonly StringBuilder _yaml = new();
    private readonly string _key = $"{Feature}/Art/{diorama.Name}";

    public void Write(Layer background)
    {
        string folder = Path.Combine(ContentFolder.Root, _key);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        string picture = Save(
            "Background",
            photographer.Take([.. background.Body, .. background.OpenEyes]),
            opaque: true
        );
        if (diorama.Template is null)
            return;

        Add(
            0,
            $$"""
            # Made by "ContentBuilder dioramas".
            template: {{Feature}}/Templates/{{diorama.Template}}Base
            name: {{diorama.Name}}
            overrides: { Rectangle: { Size: {{List(diorama.Size)}} }, Image: { Picture: {{picture}} } }
            children:
            """
        );
        foreach (
            var layer in background.Children.OrderBy(layer => layer.Motion == Motion.Pin).ThenBy(layer => layer.Pivot.Z)
        )
        {
            if (layer.Motion == Motion.Pin)
                AddPin(layer);
            else if (layer.IsFriend)
                AddFriend(layer);
            else
                AddProp(2, layer, default);
        }
        File.WriteAllText(ContentFolder.FileFor(_key, ".template.yaml"), _yaml.ToString());
    }

    private static string List(Vector2 value, string format = "0.#") =>
        $"[{value.X.ToString(format)}, {value.Y.ToString(format)}]";

    /// <summary>Such a limb lies behind the body, which hides its joint, and shares the body's glow.</summary>
    private static bool Swings(Layer limb) => limb.Motion is Motion.Wave or Motion.Sway;

    private static string Fidget(Layer layer) => $"{{ _style: {Feature}/Data/Motions/{layer.Motion} }}";

    /// <param name="origin">Where its parent lies in the diorama.</param>
    private void AddProp(int indent, Layer layer, Vector2 origin)
    {
        if (Cutting.Trim(photographer.Take(layer.Body)) is not { } cutting)
            return;
        var pivot = photographer.PlaceOf(layer.Pivot);
        Add(
            indent,
            $$"""
            - name: {{layer.Name}}
              components:
                - Rectangle: {{Rectangle(cutting, pivot, origin)}}
                - Image: { Picture: {{Save(layer.Name, cutting.Picture)}} }
                - Fidget: {{Fidget(layer)}}
            """
        );
    }

    private void AddPin(Layer layer)
    {
        var cutting = Cutting.Trim(photographer.Take([.. layer.Body, .. layer.OpenEyes]))!;
        var tip = photographer.PlaceOf(layer.Pivot);
        Add(
            2,
            $$"""
            - template: {{Feature}}/Templates/PinBase
              name: {{layer.Name}}
              overrides:
                Rectangle: { Position: {{List(tip)}} }
                ZarpShopGameScreenMapPin: { _locationTemplate: ${{Feature}}/Art/{{layer.Name}} }
                Picture:Rectangle: {{Rectangle(cutting, tip, tip, 1 / ZarpShopGameScreenMapPin.ShownScale)}}
                Picture:Image: { Picture: {{Save(layer.Name, cutting.Picture)}} }
            """
        );
    }

    private void AddFriend(Layer layer)
    {
        var awake = photographer.Take([.. layer.Body, .. layer.OpenEyes]);
        var whole = photographer.Take([.. layer.Body, .. layer.Children.Where(Swings).SelectMany(limb => limb.Body)]);
        var (bounds, feet) = (AreaOf(Cutting.Trim(whole)!), photographer.PlaceOf(layer.Pivot));
        string lines = $"{Feature}/Audio/map-{layer.Name.ToLowerInvariant()}";
        Add(
            2,
            $$"""
            - template: {{Feature}}/Templates/FriendBase
              name: {{layer.Name}}
              overrides:
                Rectangle: { Position: {{List(bounds.Centre)}}, Size: {{List(bounds.Size)}} }
                ZarpShopGameScreenCharacter:
                  _thisIsCharacterVO: {{lines}}-name
                  _hiCharacterVO: {{lines}}-hello
                  _characterDescriptionVO: {{lines}}-fact
                Jump:Rectangle: { Position: {{List(feet - bounds.Centre)}}, Size: 0 }
                Figure:Fidget: {{Fidget(layer)}}
            """
        );
        AddPicture("Glow", Cutting.Glow(whole));
        AddPicture("Body", Cutting.Trim(awake)!);
        AddPicture("Blink", Cutting.Differing(photographer.Take([.. layer.Body, .. layer.ShutEyes]), awake)!);

        if (layer.Children.Count > 0)
            Add(4, "children:");

        foreach (var limbs in layer.Children.GroupBy(limb => Swings(limb) ? "Behind" : "InFront"))
        {
            Add(6, $"- edit: {limbs.Key}\n  children:");
            foreach (var limb in limbs)
                AddProp(10, limb, feet);
        }

        void AddPicture(string name, Cutting cutting) =>
            Add(
                6,
                $$"""
                {{name}}:Rectangle: {{Rectangle(cutting, feet, feet)}}
                {{name}}:Image: { Picture: {{Save(layer.Name + name, cutting.Picture)}} }
                """
            );
    }

    private string Rectangle(Cutting cutting, Vector2 pivot, Vector2 origin, float scale = 1)
    {
        var area = AreaOf(cutting);
        return $"{{ Size: {List(area.Size * scale, "0.##")}, Pivot: {List((pivot - area.Min) / area.Size, "0.####")}, Position: {List(pivot - origin)} }}";
    }

    private Rect AreaOf(Cutting cutting)
    {
        var (place, pixel) = (cutting.Place, 1 / diorama.Sharpness);
        return new Rect(
            place.Left * pixel - diorama.Size.X / 2,
            diorama.Size.Y / 2 - place.Bottom * pixel,
            place.Width * pixel,
            place.Height * pixel
        );
    }

    private string Save(string name, Picture picture, bool opaque = false)
    {
        picture.Save(ContentFolder.FileFor($"{_key}/{name}", ".webp"), opaque, Quality);
        return $"{_key}/{name}";
    }

    private void Add(int indent, string lines)
    {
        foreach (string line in lines.Split('\n'))
            _yaml.Append(' ', indent).Append(line).Append('\n');
    }
}
