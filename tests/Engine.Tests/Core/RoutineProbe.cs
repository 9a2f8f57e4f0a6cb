/*
 * Provides two coroutines with visible progress: one raises a counter each time it is resumed, the
 * other notes a label, waits one second and notes it as done.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component with routines that count their steps.</summary>
public sealed class RoutineProbe : MonoBehaviour
{
    public int Ticks { get; private set; }

    public List<string> Marks { get; } = [];

    public IEnumerator Ticking()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }

    public IEnumerator Mark(string label)
    {
        Marks.Add(label);
        yield return new WaitForSeconds(1f);
        Marks.Add(label + " done");
    }
}
