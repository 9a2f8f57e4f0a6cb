/*
 * Drives a single name entry through the test host, with no screen around it. Each test instance
 * builds its own field with a 1160-unit label, queues text or keys on the host's input, and reads
 * the field's value after a step. Input counts only once a frame has run, so stepping comes before
 * each check of typed text.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using JinglooBeat;
using TestSupport;

namespace Game.Tests.Beat.Songs;

/// <summary>The song name entry on its own: what typing adds, and Backspace held down.</summary>
public sealed class NameFieldTests : EngineTestBase
{
    private readonly NameField field;

    public NameFieldTests()
    {
        var box = new GameObject("Box");
        field = box.AddComponent<NameField>();
        field.valueTxt = global::Scenes.UiFactory.Label(box.Transform, "Value", "", 40, Color.White, new Vector2(1160f, 70f), Vector2.Zero);
        Host.Step();
    }

    private void Type(string text)
    {
        Host.Input.Type(text);
        Host.Step();
    }

    [Fact]
    public void Letters_piled_with_marks_stop_at_the_byte_bound_and_a_name_stops_where_it_no_longer_fits()
    {
        var piled = "a" + new string('\u0301', 60);
        // At size 10 the width does not stop the typing first, so the byte bound does.
        field.valueTxt!.FontSize = 10;
        Type(string.Concat(Enumerable.Repeat(piled, 40)));

        // 121 bytes each: a second would pass the bound.
        Assert.Equal(piled, field.Value);
        Assert.Null(SongName.Normalize(piled + piled, out _));
        field.valueTxt.FontSize = 40;

        field.SetValue("");
        Type(new string('W', SongName.MaxLength));

        // 1160 units hold 52 characters of 40 units, caret included, in the test renderer's measure: all 40 go in.
        Assert.Equal(SongName.MaxLength, field.Value.Length);
        field.valueTxt.FontSize = 80;
        field.SetValue(new string('W', SongName.MaxLength));
        // Doubling the size halves the room: 52 characters become 26, and one place goes to the
        // caret, leaving 25.
        Assert.Equal((int)(1160f / (80f * RecordingRenderer.CharacterWidth)) - 1, field.Value.Length);
    }

    [Fact]
    public void A_held_backspace_deletes_once_then_repeats_after_the_delay()
    {
        Type("abcdefghij");

        Host.Input.PressKey(Key.Backspace);
        Host.StepSeconds(KeyRepeat.Delay - 0.1f);
        Assert.Equal("abcdefghi", field.Value);

        Host.StepSeconds(0.1f + 4 * KeyRepeat.Interval);
        // The press left nine letters; four or five repeats fit in this time, depending on where
        // frames fall.
        Assert.InRange(field.Value.Length, 4, 5);

        Host.Input.ReleaseKey(Key.Backspace);
        Host.StepSeconds(1f);
        Assert.InRange(field.Value.Length, 4, 5);
    }

    [Fact]
    public void Backspace_takes_a_letter_with_its_marks()
    {
        Type("ne\u0301");

        Host.Input.PressKey(Key.Backspace);
        Host.Step();

        Assert.Equal("n", field.Value);
    }
}
