/*
 * Tests small helpers that the rest of the code leans on: child search, grid comparison, enum
 * conversion, JSON arrays, saved dictionaries and singletons. The component and dictionary types
 * at the end exist so that scene texts can name them or fill them.
 */
namespace Ostrevo.Tests;

public sealed class GeneralTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void FindChildRecursiveSearchesDepthFirstAndNeverFindsItsStart()
    {
        _world.Open(
            """
            - name: mouth
              children: [{ name: head, children: [{ name: mouth, tag: deep }] }, { name: mouth }]
            """
        );

        // The inner mouth lies deeper but comes first, because head is searched to its end before
        // its sibling. The starting object has the same name and is not a match.
        var found = _world.Find("mouth").Transform.FindChildRecursive("mouth")!;

        Assert.Equal("deep", found.SceneObject.Tag);
        Assert.Null(found.FindChildRecursive("mouth"));
    }

    [Fact]
    public void GridsOfDifferentShapesAreUnequal()
    {
        // Both grids hold six zeros, so the shape is all that can tell them apart.
        Assert.False(new int[2, 3].NestedArrayEqual(new int[3, 2]));
        Assert.True(new int[2, 3].NestedArrayEqual(new int[2, 3]));
    }

    [Fact]
    public void EnumerationsConvertOnlyFromTheirMembers()
    {
        Assert.Equal(DayOfWeek.Friday, "FRIDAY".ToEnum<DayOfWeek>());
        Assert.Equal(DayOfWeek.Monday, 1.ToEnum<DayOfWeek>());
        // DayOfWeek runs from 0 to 6, so 9 is refused instead of becoming an undefined value.
        Assert.Throws<ArgumentException>(() => 9.ToEnum<DayOfWeek>());
    }

    [Fact]
    public void ArraysGoThroughJsonAsItems()
    {
        string json = Extensions.JsonHelper.ToJson([1, 2]);

        Assert.Equal("""{"Items":[1,2]}""", json);
        Assert.Equal([1, 2], Extensions.JsonHelper.FromJson<int>(json));
    }

    [Fact]
    public void ASavedDictionaryKeepsTheLastOfADuplicateAndIgnoresSurplus()
    {
        _world.Open(
            "- { name: A, components: [{ Scoreboard: { Scores: { keyData: [a, b, a, c], valueData: [1, 2, 3] } } }] }"
        );

        // The second a overwrites 1 with 3, and c is dropped because it has no value to pair with.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 2 }, _world.Get<Scoreboard>("A").Scores);
    }

    [Fact]
    public void ASingletonIsMadeOnDemandOutlivesScenesAndSurvivesItsDuplicates()
    {
        var first = _world.Open("- name: Anything");
        // The first access creates the instance, while the first scene is open, so the unload
        // below shows that it does not belong to that scene.
        var instance = OnlyOne.Instance!;
        _world.World.Scenes.Unload(first);
        _world.Step();
        var second = _world.Open("- { name: Copy, components: [OnlyOne] }");

        // The duplicate took its whole scene object with it, not just its component.
        Assert.Empty(second.Roots);
        Assert.Same(instance, OnlyOne.Instance);
        Assert.Equal(1, instance.Registrations);

        instance.SceneObject.DestroyNow();
        // Once destroyed, the singleton is not made again on access: the property gives null.
        Assert.Null(OnlyOne.Instance);
    }
}

public class ScoreDictionary : SerializedDictionary<string, int>;

public class Scoreboard : Component
{
    [Saved]
    public ScoreDictionary Scores { get; set; } = [];
}

public class OnlyOne : Singleton<OnlyOne>
{
    public int Registrations { get; private set; }

    protected override void OnRegistration() => Registrations++;
}
