using KX.Zarpshop.Core.Utils;
using Ostrevo.Audio;

namespace KX.Zarpshop;

/// <summary>Everything about one of the hero's tops.</summary>
public class WibbitTopData : DataAsset
{
    [Saved]
    private WibbitTop _id;

    [Saved]
    private float _cameraXRotation;

    [Saved]
    private int _speed;

    [Saved]
    private int _strengh;

    [Saved]
    private int _weight;

    [Saved]
    private int _stars;

    [Saved]
    private AssetReference _model = new("");

    [Saved]
    private AssetReference _videoClip = new("");

    [Saved]
    private AudioConfigAssetReference _voTitle = new("");

    [Saved]
    private AudioConfigAssetReference _voInfo = new("");

    public WibbitTop id => _id;

    /// <summary>The pitch at which the hub's camera frames the hero in this top from close by.</summary>
    public float cameraXRotation => _cameraXRotation;

    public int speed => _speed;
    public int strengh => _strengh;
    public int weight => _weight;
    public int stars => _stars;

    /// <summary>The template of the hero in this top.</summary>
    public AssetReference model => _model;

    public AssetReference videoClip => _videoClip;
    public AudioConfigAssetReference voTitle => _voTitle;
    public AudioConfigAssetReference voInfo => _voInfo;
}
