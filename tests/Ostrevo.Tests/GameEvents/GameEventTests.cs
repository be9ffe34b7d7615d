/*
 * Tests the order and membership rules of game event channels, first with listeners in code and
 * then with a listener component in a scene. The private Listener implements both the one-payload
 * and the two-payload interface, so one object can join either list of a channel.
 */
using Ostrevo.Core.GameEvents;

namespace Ostrevo.Tests;

public class GameEventTests
{
    [Theory]
    [InlineData("", "CBA")]
    [InlineData("C", "CBA")]
    [InlineData("A", "CCB")]
    [InlineData("AB", "C")]
    public void ARaiseWalksTheLiveListFromTheLastListener(string removedByC, string expectedCalls)
    {
        var channel = new GameEvent_Int();
        Dictionary<char, Listener> listeners = [];
        string calls = "";
        foreach (char name in "ABC")
        {
            listeners[name] = new Listener(() =>
            {
                calls += name;
                // In the row "A", removing A while C is called moves C down to index 1, where the
                // walk goes next, so C is heard twice: "CCB". In the row "AB" the list shrinks to
                // one entry, index 1 no longer exists, and the raise ends there.
                foreach (char removed in name == 'C' ? removedByC : "")
                    channel.UnregisterListener(listeners[removed]);
            });
            channel.RegisterListener(listeners[name]);
        }
        // Registering A again has no effect, or it would be called twice.
        channel.RegisterListener(listeners['A']);

        channel.Raise(1);

        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void ATwoPayloadChannelKeepsItsListApartFromTheInheritedOne()
    {
        var channel = new GameEventBase<int, string>();
        int calls = 0;
        // The cast picks the two-payload list. Raise(1) then walks the inherited list, which is
        // empty.
        channel.RegisterListener((IGameEventListener<int, string>)new Listener(() => calls++));

        channel.Raise(1);
        channel.Raise(1, "two");

        Assert.Equal(1, calls);
    }

    [Fact]
    public void AListenerHearsOnlyWhileEnabledAndLeavesTheChannelItJoined()
    {
        using var world = new TestWorld(("Events.assets.yaml", "{ First: GameEvent_Int, Second: GameEvent_Int }"));
        world.Open(
            """
            - name: Ear
              components:
                - ExampleListenerResponse
                - GameEventListener_Int:
                    _gameEvent: Events/First
                    _response: [".:ExampleListenerResponse.RespondToInt"]
            """
        );
        var (first, second) = (world.Data<GameEvent_Int>("Events/First"), world.Data<GameEvent_Int>("Events/Second"));
        var listener = world.Get<GameEventListener_Int>("Ear");

        first.Raise(1);
        // Swapping the channel while enabled does not move the registration. Disabling must
        // therefore leave first, the channel it joined, and enabling again joins second.
        listener.GameEvent = second;
        listener.Enabled = false;
        first.Raise(2);
        listener.Enabled = true;
        first.Raise(3);
        second.Raise(4);

        Assert.Equal(["received a INT event. 1", "received a INT event. 4"], world.Messages);
    }

    private sealed class Listener(Action heard) : IGameEventListener<int>, IGameEventListener<int, string>
    {
        public void OnEventRaised(int item) => heard();

        public void OnEventRaised(int item1, string item2) => heard();
    }
}
