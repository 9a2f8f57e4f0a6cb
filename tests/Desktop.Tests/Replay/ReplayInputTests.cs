/*
 * Feeds lists of timed pointer and key events to the replay input source and checks which engine
 * frame shows each of them. The constructor hooks the end of a frame, so each stepped frame
 * appends its input snapshot to one list, where index i holds frame i + 1. Play installs the
 * source and steps the engine, and the tests then search that list. Events that one snapshot could
 * not show apart are expected to spread over successive frames, in their given order.
 */
using System.Numerics;
using Desktop.Replay;
using Engine.Core;

namespace Desktop.Tests.Replay;

public class ReplayInputTests : EngineTestBase
{
    private readonly List<InputFrame> frames = [];

    public ReplayInputTests() => EngineLoop.FrameEnded += () => frames.Add(Input.Current);

    private void Play(params ReplayEvent[] events)
    {
        EngineLoop.InputSource = new ReplayInput(events);
        // Twelve frames start between 0 and 11/60 s, about 0.183 s, which leaves events at 0.05 s
        // several later frames to spread into.
        Host.Step(12);
    }

    [Fact]
    public void AnEventLandsInTheFirstFrameThatStartsAtOrAfterItsTime()
    {
        // Frame n starts at (n - 1)/60 s of unscaled time.
        Play(new ReplayEvent(0, ReplayEventType.Move, new Vector2(5, 6)),
            new ReplayEvent(5 / 60.0, ReplayEventType.Down, new Vector2(100, 200)),
            new ReplayEvent(5.5 / 60.0, ReplayEventType.Up, new Vector2(110, 210)));

        Assert.Equal(new Vector2(5, 6), frames[0].PointerPosition);
        // Index 5 is the frame starting at exactly 5/60 s, so a time equal to the start still
        // counts; 5.5/60 s falls between two starts and waits for index 6.
        Assert.Equal(5, frames.FindIndex(f => f.PointerPressed));
        Assert.Equal(new Vector2(100, 200), frames[5].PointerPosition);
        Assert.True(frames[5].PointerHeld);
        Assert.Equal(6, frames.FindIndex(f => f.PointerReleased));
        Assert.Equal(new Vector2(110, 210), frames[6].PointerPosition);
        Assert.False(frames[7].PointerHeld);
    }

    [Fact]
    public void PressAndReleaseAtTheSameTimeAreSeenInTwoFrames()
    {
        Play(new ReplayEvent(0.05, ReplayEventType.Down, new Vector2(1, 1)),
            new ReplayEvent(0.05, ReplayEventType.Up, new Vector2(1, 1)),
            new ReplayEvent(0.05, ReplayEventType.Down, new Vector2(2, 2)),
            new ReplayEvent(0.05, ReplayEventType.Up, new Vector2(2, 2)));

        var first = frames.FindIndex(f => f.PointerPressed);
        var transitions = frames.Skip(first).Take(5).Select(f => (f.PointerPressed, f.PointerReleased, f.PointerPosition.X));
        // Four events take four frames, and the fifth shows the state at rest: no transition, the
        // pointer still where it was released.
        Assert.Equal([(true, false, 1f), (false, true, 1f), (true, false, 2f), (false, true, 2f), (false, false, 2f)], transitions);
    }

    [Fact]
    public void APressIsSeenWhereItHappenedAndTheMovesAfterItInTheNextFrame()
    {
        Play(new ReplayEvent(0.05, ReplayEventType.Down, new Vector2(1707, 746)),
            new ReplayEvent(0.05, ReplayEventType.Move, new Vector2(1707, 300)),
            new ReplayEvent(0.05, ReplayEventType.Move, new Vector2(960, 80)),
            new ReplayEvent(0.05, ReplayEventType.Up, new Vector2(960, 80)));

        var pressed = frames.Find(f => f.PointerPressed)!;
        // Were the moves merged into the press frame, this would read (960, 80) and the press
        // would land on whatever lies there.
        Assert.Equal(new Vector2(1707, 746), pressed.PointerPosition);
        Assert.Equal(new Vector2(960, 80), frames.Find(f => f.PointerReleased)!.PointerPosition);
    }

    [Fact]
    public void AKeyIsPressedForOneFrameAndARepeatWaitsWithWhatFollowsIt()
    {
        Play(new ReplayEvent(0.05, ReplayEventType.Key, Key: Key.Escape),
            new ReplayEvent(0.05, ReplayEventType.Key, Key: Key.Escape),
            new ReplayEvent(0.05, ReplayEventType.Key, Key: Key.Space));

        var escapes = frames.Select((f, i) => (f, i)).Where(p => p.f.KeysPressed.Contains(Key.Escape)).Select(p => p.i).ToList();
        Assert.Equal(2, escapes.Count);
        Assert.Equal(escapes[0] + 1, escapes[1]);
        Assert.Equal([Key.Escape], frames[escapes[0]].KeysHeld);
        // A snapshot can show a key pressed only once, so the second Escape moves to the next
        // frame. Space could have fitted in the first, but it must not overtake the event before
        // it.
        Assert.Equal([Key.Escape, Key.Space], frames[escapes[1]].KeysPressed.Order());
        Assert.Empty(frames[escapes[1] + 1].KeysHeld);
    }
}
