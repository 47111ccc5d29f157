using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>The per-frame passes over the behaviour lists (Update, LateUpdate, FixedUpdate).</summary>
internal static class BehaviourPasses
{
    // The passes keep exception handling out of the loop that makes the calls (a try block in the loop body
    // keeps the JIT from inlining the guarded call): the loop runs in its own method, and when a behaviour
    // throws, the exception is reported and the pass resumes after it.
    public static void Update() => RunPass(Runtime.UpdateList, LifecycleMethods.Update);

    public static void LateUpdate() => RunPass(Runtime.LateUpdateList, LifecycleMethods.LateUpdate);

    public static void FixedUpdate() => RunPass(Runtime.FixedUpdateList, LifecycleMethods.FixedUpdate);

    private static void RunPass(BehaviourList list, LifecycleMethods method)
    {
        list.Apply();
        var items = list.Items;
        var i = 0;
        while (i < items.Length)
        {
            try
            {
                if (method == LifecycleMethods.Update) CallUpdates(items, list.Bit, ref i);
                else if (method == LifecycleMethods.LateUpdate) CallLateUpdates(items, list.Bit, ref i);
                else CallFixedUpdates(items, list.Bit, ref i);
            }
            catch (Exception e) when (!GameHost.RethrowExceptions)
            {
                Runtime.Report(e, items[i], method.ToString());
                i++;
            }
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void CallUpdates(ReadOnlySpan<Behaviour> items, int bit, ref int index)
    {
        for (var i = index; i < items.Length; i++)
        {
            index = i;
            var b = items[i];
            if ((b._wantedLists & bit) != 0) b.Update();
        }
        index = items.Length;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void CallLateUpdates(ReadOnlySpan<Behaviour> items, int bit, ref int index)
    {
        for (var i = index; i < items.Length; i++)
        {
            index = i;
            var b = items[i];
            if ((b._wantedLists & bit) != 0) b.LateUpdate();
        }
        index = items.Length;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void CallFixedUpdates(ReadOnlySpan<Behaviour> items, int bit, ref int index)
    {
        for (var i = index; i < items.Length; i++)
        {
            index = i;
            var b = items[i];
            if ((b._wantedLists & bit) != 0) b.FixedUpdate();
        }
        index = items.Length;
    }
}
