namespace Engine.Core;

/// <summary>Resumes every running routine once per frame, in the order they were started.</summary>
internal static class CoroutineRunner
{
    private static readonly List<Coroutine> running = [];

    internal static int Count => running.Count;

    internal static void Start(Coroutine coroutine)
    {
        running.Add(coroutine);
        coroutine.Advance();
    }

    internal static void ResumeAll()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
            running[i].Step();
        running.RemoveAll(c => !c.IsRunning);
    }

    internal static void Reset() => running.Clear();
}
