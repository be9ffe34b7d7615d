/*
 * Runs routines in frame phases and calls methods by name after a delay. Start runs a routine to
 * its first wait, and Resume carries it on in a phase where its wait ends; RunDelayedCalls invokes
 * the calls whose moment has come. Both walks allow the code they run to change the lists, and
 * close the gaps only afterwards.
 */
using System.Reflection;

namespace Engine;

/// <summary>Keeps the waiting routines and the delayed calls.</summary>
internal sealed class Scheduler
{
    private readonly LiveList<Routine> _routines = new();
    private readonly LiveList<DelayedCall> _calls = new();

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        // Listed already, so that StopRoutines reaches it if these first steps disable the owner.
        routine.Resume(null);
        return routine;
    }

    /// <summary>
    /// Only stops them; the next Resume takes them off the list.
    /// </summary>
    public void StopRoutines(Component owner)
    {
        foreach (var routine in _routines)
            if (routine.Owner == owner)
                routine.Stop();
    }

    public void Resume(FramePhase phase)
    {
        foreach (var routine in _routines)
        {
            routine.Resume(phase);
            if (!routine.IsRunning)
                _routines.Remove(routine);
        }
        _routines.Compact();
    }

    public void CallLater(Component owner, string method, float seconds) =>
        _calls.Add(new DelayedCall(owner, FindMethod(owner.GetType(), method), Moment.After(seconds)));

    public void CancelCalls(Component owner, string method)
    {
        foreach (var call in _calls)
            if (call.Owner == owner && call.Method.Name == method)
                _calls.Remove(call);
    }

    public void RunDelayedCalls()
    {
        foreach (var call in _calls)
        {
            // A disabled owner still gets its call, a destroyed one does not.
            if (call.Owner.IsDestroyed)
            {
                _calls.Remove(call);
            }
            else if (call.Due.HasCome)
            {
                _calls.Remove(call);
                // A method that schedules itself again adds a new entry, which this walk does not
                // reach.
                call.Run();
            }
        }
        _calls.Compact();
    }

    private static MethodInfo FindMethod(Type owner, string name)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // GetMethod leaves out private methods of base classes, so each level is searched, the
        // most derived first.
        for (var type = owner; type is not null; type = type.BaseType)
            if (type.GetMethod(name, Any, []) is { } method)
                return method;
        throw new MissingMethodException(owner.Name, name);
    }

    private sealed class DelayedCall(Component owner, MethodInfo method, Moment due)
    {
        public Component Owner => owner;
        public MethodInfo Method => method;
        public Moment Due => due;

        public void Run()
        {
            try
            {
                method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, null, null);
            }
            catch (Exception failure)
            {
                Log.Failure(failure, owner.SceneObject);
            }
        }
    }
}
