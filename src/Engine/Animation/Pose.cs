namespace Engine;

/// <summary>All the values that one player animates. Each frame builds them up from rest, layer by layer.</summary>
internal sealed class Pose
{
    private readonly List<AnimatedValue> _values = [];

    public AnimatedValue ValueOf(Component target, string member)
    {
        var value = _values.Find(known => known.Target == target && known.Member == member);
        if (value is null)
            _values.Add(value = new AnimatedValue(target, member));
        return value;
    }

    /// <summary>Takes things as they are now for the rest pose.</summary>
    public void Capture()
    {
        foreach (var value in _values)
            value.Capture();
    }

    public void EndLayer()
    {
        foreach (var value in _values)
        {
            value.Value += value.Change;
            value.Change = Vector4.Zero;
        }
    }

    public void EndFrame()
    {
        foreach (var value in _values)
        {
            value.Write();
            value.Value = value.Rest;
        }
    }
}
