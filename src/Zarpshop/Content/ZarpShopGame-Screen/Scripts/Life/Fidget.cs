namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Keeps a cut-out gently moving about its pivot, at a pace of its own so that no two are in step.</summary>
public class Fidget : Component
{
    [Saved]
    private FidgetStyle _style = null!;

    private Rectangle _rectangle = null!;
    private Vector2 _rest;
    private float _pace;
    private float _phase;
    private float _spun;

    protected override void OnCreate()
    {
        _rectangle = Get<Rectangle>()!;
        _rest = _rectangle.Position;
        _pace = Chance.Range(0.88f, 1.12f);
        _phase = Chance.Range(0, MathF.Tau);
    }

    protected override void OnUpdate()
    {
        _phase = (_phase + MathF.Tau * _pace * Time.Delta / _style.Period) % MathF.Tau;
        _spun = (_spun + _style.Spin * _pace * Time.Delta) % 360;
        var (swing, lean) = MathF.SinCos(_phase);
        if (_style.OneWay)
            swing = MathF.Max(swing, 0);
        _rectangle.Position = _rest + _style.Offset * swing;
        Transform.LocalScale = new Vector3(Vector2.One + _style.Stretch * swing, 1);
        Transform.LocalEulerAngles = new Vector3(0, 0, _spun + _style.Tilt * lean);
    }
}
