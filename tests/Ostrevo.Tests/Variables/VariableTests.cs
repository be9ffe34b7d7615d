/*
 * Checks how scriptable variables and the references to them behave, in a world whose one content
 * file declares the three assets used here. xUnit builds a new instance for each test, so a value
 * written to an asset in one test cannot reach another. Disposing of the world also fails a test
 * that logged an unexpected error.
 */
using Ostrevo.Core.ScriptableVariables;

namespace Ostrevo.Tests;

public sealed class VariableTests : IDisposable
{
    private readonly TestWorld _world = new(
        (
            "Values.assets.yaml",
            """
            Kept: { FloatVariable: { _value: 1, _defaultValue: 2 } }
            Reset: { FloatVariable: { _value: 1, _defaultValue: 2, _resetOnEnable: true } }
            List: AssetReferenceListVariable
            """
        )
    );

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("Values/Kept", 1)]
    [InlineData("Values/Reset", 2)]
    public void AVariableStartsFromItsDefaultOnlyWhenAskedTo(string key, float expected) =>
        Assert.Equal(expected, _world.Data<FloatVariable>(key).value);

    [Fact]
    public void ReferencesFromSceneDataShareAVariableOrKeepTheirOwnValue()
    {
        _world.Open(
            """
            - name: A
              components: [{ Gauge: { Shared: { variable: Values/Kept }, Own: { value: 5 } } }]
            """
        );
        var gauge = _world.Get<Gauge>("A");
        var variable = _world.Data<FloatVariable>("Values/Kept");
        List<float> heard = [];
        gauge.Shared.OnValueChanged += heard.Add;

        variable.value = 3;
        gauge.Shared.value = 3;
        // Own names no variable, so this changes the reference's own number, 5 + 1 = 6.
        gauge.Own.value += 1;
        // Both writes of 3 were heard, although the second changed nothing. The coming 4 must not
        // be, which shows that removal through the reference works.
        gauge.Shared.OnValueChanged -= heard.Add;
        variable.value = 4;

        Assert.Equal([3, 3], heard);
        Assert.Equal((4, 6), (gauge.Shared.value, gauge.Own.value));
    }

    [Fact]
    public void ChangingAListInPlaceIsSharedButNotAnnounced()
    {
        var variable = _world.Data<AssetReferenceListVariable>("Values/List");
        int notices = 0;
        variable.OnValueChanged += _ => notices++;

        new AssetReferenceListReference(variable).Add(new AssetReference("Toy"));
        Assert.Equal((1, 0), (variable.Count, notices));
        // Add went round the setter, so it raised the count without a notice; assigning a list
        // goes through the setter and announces once.
        variable.value = [];

        Assert.Equal((0, 1), (variable.Count, notices));
    }
}

public class Gauge : Component
{
    [Saved]
    public FloatReference Shared { get; set; } = null!;

    [Saved]
    public FloatReference Own { get; set; } = null!;
}
