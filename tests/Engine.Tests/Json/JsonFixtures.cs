/*
 * Holds the record types that the JSON tests write and read. SampleRecord mixes members the
 * serializer takes with ones it must leave out, and its non-default initial values show whether a
 * missing member was left alone. The callback types show that hooks run on a nested record.
 */
using Engine.Json;

namespace Engine.Tests.Json;

public enum Shade
{
    /// <summary>
    /// The gap in the values makes a written 7 distinguishable from the member's position.
    /// </summary>
    Light = 1,
    Dark = 7,
}

public class BaseRecord
{
    public int baseValue = 1;
}

public sealed class SampleRecord : BaseRecord
{
    public string name = "default";
    public Shade shade = Shade.Light;
    public bool enabled;
    public float ratio = 0.5f;
    public long ticks = 1;
    public List<Point> points = [];
    public int[] numbers = [];
    public Point origin;
    public Nested nested = new();
    /// <summary>
    /// The attribute brings this private field into the JSON; the one below has none and stays out.
    /// </summary>
    [SerializeField] private int hidden = 3;
    private int notSerialized = 4;
    [NonSerialized] public int skipped = 5;
    public readonly int constant = 6;
    public Dictionary<string, int> unsupported = [];

    public int Property { get; set; } = 9;

    /// <summary>
    /// Lets tests reach the private field; the property itself is not serialized.
    /// </summary>
    public int Hidden
    {
        get => hidden;
        set => hidden = value;
    }

    public int NotSerialized
    {
        get => notSerialized;
        set => notSerialized = value;
    }
}

public struct Point
{
    public int x;
    public int y;
}

public sealed class Nested
{
    public string label = "inner";
    public List<string> tags = ["a"];
}

/// <summary>Keeps a hash map in a written list, the way the callbacks are meant to be used.</summary>
public sealed class CallbackRecord : ISerializationCallbackReceiver
{
    public List<string> written = [];
    [NonSerialized] public HashSet<string> live = [];
    [NonSerialized] public int beforeCalls;
    [NonSerialized] public int afterCalls;

    public void OnBeforeSerialize()
    {
        beforeCalls++;
        // Sorting makes the output independent of the set's enumeration order.
        written = live.Order().ToList();
    }

    public void OnAfterDeserialize()
    {
        afterCalls++;
        // Runs once written has been filled, since the set is rebuilt from it alone.
        live = [.. written];
    }
}

public sealed class CallbackHolder
{
    public CallbackRecord inner = new();
}

public sealed class Reals
{
    public float single;
    public double real;
}
