/*
 * Declares what an object must implement to register with a channel, with one interface for each
 * payload count from one to six. The channel's Raise calls OnEventRaised with its own arguments,
 * in the same order.
 */
namespace Ostrevo.Core.GameEvents;

public interface IGameEventListener<T>
{
    void OnEventRaised(T item);
}

public interface IGameEventListener<T1, T2>
{
    void OnEventRaised(T1 item1, T2 item2);
}

public interface IGameEventListener<T1, T2, T3>
{
    void OnEventRaised(T1 item1, T2 item2, T3 item3);
}

public interface IGameEventListener<T1, T2, T3, T4>
{
    void OnEventRaised(T1 item1, T2 item2, T3 item3, T4 item4);
}

public interface IGameEventListener<T1, T2, T3, T4, T5>
{
    void OnEventRaised(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5);
}

public interface IGameEventListener<T1, T2, T3, T4, T5, T6>
{
    void OnEventRaised(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6);
}
