using KX.Zarpshop.Core.Utils;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The hero's model lives below this object. It follows the active top and publishes the character.</summary>
public class ZarpShopWibbitController : Component
{
    // A box's corners stand well out of the model, and the pointer's margin makes up the rest.
    private const float TapAreaShare = 0.92f;

    [Saved]
    private WibbitData _wibbitData = null!;

    private Transform? _currentWibbit;
    private InteractableObject? _interactableObject;
    private AssetHandle<Template>? _assetLoadHandle;
    private WibbitTop _currentKey;

    public void SetWibbit(Transform model)
    {
        _currentWibbit = model;
        var character = model.Get<Character>()!;
        _wibbitData.currentWibbitCharacter.value = character;
        _currentKey = _wibbitData.activeTopData.value.id;
        Log.Info($"[ZarpShopWibbitController] Active Top: {_currentKey}");
        if (_interactableObject.Exists())
            _interactableObject.UpdateRenderers(character.highlightRenderers);
        FitTapArea(model.SceneObject);
    }

    public void HandleWibbitTopDataChanged(WibbitTopData data)
    {
        Log.Info($"[ZarpShopWibbitController] Top Selected: {data.id}");
        if (data.id != _currentKey)
            ChangeModel(data);
    }

    public void ClearCurrentWibbit()
    {
        if (_currentWibbit.Exists())
            _currentWibbit.SceneObject.Destroy();
        _currentWibbit = null;
        _wibbitData.currentWibbitCharacter.value = null!;
        // A released load never completes, so only the last top asked for can appear.
        _assetLoadHandle?.Release();
    }

    public void LoadNewWibbit(WibbitTopData data)
    {
        Log.Info($"[ZarpShopWibbitController] Loading new model: {data.id}");
        _assetLoadHandle = World.Current.Assets.Load<Template>(data.model.Key);
        _assetLoadHandle.Completed += HandleModelLoaded;
    }

    public void HandleModelLoaded(AssetHandle<Template> handle)
    {
        handle.Completed -= HandleModelLoaded;
        if (handle is { IsValid: true, Result: { } template })
            CreateModel(template);
        else
            Log.Info("[ZarpShopWibbitController] Unable to load Wibbit model");
    }

    public void CreateModel(Template template)
    {
        Log.Info("[ZarpShopWibbitController] Creating Model");
        var model = template.Instantiate(SceneObject, made => made.Transform.LocalPosition = Vector3.Zero);
        model.SetActive(true);
        SetWibbit(model.Transform);
    }

    protected override void OnCreate() => _interactableObject = Get<InteractableObject>();

    protected override void OnEnable()
    {
        // The scene's own model wears the default top, and the active one may have changed while nobody listened.
        var worn = _currentKey;
        if ((_currentWibbit.Exists() ? _currentWibbit : FindOwnModel()) is { } model)
            SetWibbit(model);
        if (_wibbitData.activeTopData.value is { } active && active.id != worn)
            ChangeModel(active);
        _wibbitData.activeTopData.OnValueChanged += HandleWibbitTopDataChanged;
    }

    protected override void OnDisable() => _wibbitData.activeTopData.OnValueChanged -= HandleWibbitTopDataChanged;

    protected override void OnDestroy() => ClearCurrentWibbit();

    // The tops differ too much for one box: it would either miss wings and hooks or take the neighbours' taps. Even
    // a fitted one takes them where a top is tall in one place and long in another, as the boat's mast and hull are,
    // so each part has a box of its own.
    private void FitTapArea(SceneObject model)
    {
        if (Get<BoxCollider>() is not { } area || !Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return;
        var outline = new Bounds(Vector3.UnitY, Vector3.One);
        List<Bounds> pieces = [];
        foreach (var part in model.GetAllInChildren<MeshRenderer>())
        foreach (var mesh in part.Meshes)
        {
            var piece = mesh.Bounds.Transformed(part.Transform.LocalToWorld * toLocal);
            outline = outline.Including(piece);
            pieces.Add(piece with { Extents = piece.Extents * TapAreaShare });
        }
        (area.Centre, area.Size, area.Pieces) = (outline.Centre, outline.Size * TapAreaShare, [.. pieces]);
    }

    private Transform? FindOwnModel() =>
        SceneObject.Children is [var only]
            ? only.Transform
            : SceneObject
                .Children.FirstOrDefault(child => child.Name.ToLowerInvariant().Contains("-default"))
                ?.Transform;

    private void ChangeModel(WibbitTopData data)
    {
        _currentKey = data.id;
        ClearCurrentWibbit();
        LoadNewWibbit(data);
    }
}
