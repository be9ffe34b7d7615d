namespace KX.Zarpshop;

/// <summary>Notes which camera a pose was framed for. It has no behaviour.</summary>
public class ZarpShopUtilUpdateCameraPosition : Component
{
    [Saved]
    private Transform? _camera;
}
