using System.Numerics;
using Engine.Core;

namespace Desktop.Replay;

/// <summary>One timed input event of a replay: <paramref name="Time"/> is in seconds of unscaled time from start.</summary>
public sealed record ReplayEvent(double Time, ReplayEventType Type, Vector2 Position = default, Key Key = Key.None);
