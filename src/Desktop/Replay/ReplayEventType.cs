namespace Desktop.Replay;

public enum ReplayEventType
{
    /// <summary>The pointer moves without a button change.</summary>
    Move,

    /// <summary>The pointer is pressed at a position.</summary>
    Down,

    /// <summary>The pointer is released at a position.</summary>
    Up,

    /// <summary>A key is pressed for one frame.</summary>
    Key,
}
