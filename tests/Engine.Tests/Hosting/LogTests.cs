/*
 * Logs 2000 warnings from up to eight threads and checks that the sink is entered by one thread at
 * a time and that no line is lost. The sink's list has no lock of its own and relies on that.
 */
namespace Engine.Tests;

public sealed class LogTests
{
    [Fact]
    public void LinesFromManyThreadsAtOnceReachTheSinkOneAtATime()
    {
        var lines = new List<string>();
        int inside = 0;
        bool overlapped = false;
        void Sink(LogLine line)
        {
            // The count goes above one only if a second thread enters before the first has left;
            // the spin below makes such a meeting likelier.
            overlapped |= Interlocked.Increment(ref inside) > 1;
            lines.Add(line.Message);
            Thread.SpinWait(50);
            Interlocked.Decrement(ref inside);
        }
        using var world = new TestWorld(platform => platform with { Log = Sink });

        Parallel.For(0, 2000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => Log.Warning($"line {i}"));

        Assert.False(overlapped);
        Assert.Equal(2000, lines.Distinct().Count());
    }
}
