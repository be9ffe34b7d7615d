using ContentBuilder.Shots;

namespace ContentBuilder.Dioramas;

/// <summary>Takes every picture of a diorama through one camera, so that they fit together again.</summary>
internal sealed class Photographer
{
    private readonly Studio _studio;
    private readonly Diorama _diorama;
    private readonly Camera _camera;

    public Photographer(Studio studio, Diorama diorama)
    {
        (_studio, _diorama) = (studio, diorama);
        _camera = studio.Aim(diorama.Eye, diorama.Aim, diorama.FieldOfView);
        (_camera.Near, _camera.Far, _camera.Background) = (diorama.Distance / 2, diorama.Distance + 60, default);
    }

    public Picture Take(IEnumerable<Mesh> meshes)
    {
        var subject = SceneObject.Create("Subject");
        subject.Add<MeshRenderer>().Show([.. meshes.Where(mesh => mesh.Indices.Length > 0)]);
        var pixels = Vector2.Round(_diorama.Size * _diorama.Sharpness);
        var picture = _studio.Render((int)pixels.X, (int)pixels.Y);
        subject.SetActive(false);
        return picture;
    }

    public Picture Preview(Layer background) => Take(Everything(background));

    /// <summary>Where a point appears, from the centre of the picture and in the units of the map screen.</summary>
    public Vector2 PlaceOf(Vector3 point) =>
        (_camera.WorldToScreenPoint(point).AsVector2() - Screen.Size / 2) * (_diorama.Size.Y / Screen.Height);

    private static IEnumerable<Mesh> Everything(Layer layer) =>
        [.. layer.Body, .. layer.OpenEyes, .. layer.Children.SelectMany(Everything)];
}
