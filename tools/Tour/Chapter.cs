namespace Tour;

/// <summary>
/// A stretch of the tour. The chapters are played in order in one run of the game, but any may be the first or be
/// left out, so each begins by finding its own way, with <c>GoToHub</c> for instance.
/// </summary>
/// <param name="order">Lower numbers come first.</param>
/// <param name="stops">Every stop that it makes.</param>
public abstract class Chapter(int order, params string[] stops)
{
    public int Order => order;
    public IReadOnlyList<string> Stops => stops;

    public static IEnumerable<Chapter> All =>
        typeof(Chapter)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Chapter)))
            .Select(type => (Chapter)Activator.CreateInstance(type)!)
            .OrderBy(chapter => chapter.Order);

    public abstract void Play(Guide guide);
}
