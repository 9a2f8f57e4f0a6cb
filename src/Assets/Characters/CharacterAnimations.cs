using Assets.Audio.Music;
using Engine.Animation;
using Engine.Graphics;
using static Assets.Characters.CharacterRig;

namespace Assets.Characters;

/// <summary>
/// The three shared animations, a few keys on a few bones each. Idle breathes, sways and blinks with a
/// per-character length and blink time, so a row of idle characters never moves in unison. The singing
/// animations last one bar of their theme's loop, which divides the loop period, so a looping animation stays on
/// the music's beat: the body squashes on every beat and the mouth follows the character's own notes.
/// </summary>
public static class CharacterAnimations
{
    public const int BeatsPerBar = 4;

    /// <summary>One bar of the normal stage's first loop variant (2.4 s at 100 beats a minute).</summary>
    public static float NormalBar => BarOf(StageTheme.Normal);

    /// <summary>One bar of the horror loop (6.857 s over four bars at 140 beats a minute).</summary>
    public static float HorrorBar => BarOf(StageTheme.Horror);

    private static float BarOf(StageTheme theme)
    {
        var timing = theme.Variants[0];
        return (float)(timing.StepSeconds * LoopTiming.StepsPerBar);
    }

    public static void AddAll(SkeletonData data, int index, CharacterMusic music, bool hasAccessory)
    {
        data.AddAnimation(Idle(data, index));
        data.AddAnimation(Sing(data, music.Normal, hasAccessory));
        data.AddAnimation(SingHorror(data, music.Horror, hasAccessory));
    }

    private static Animation Idle(SkeletonData data, int index)
    {
        var phase = Fraction(index * 0.618034f);
        var d = 2.2f + 0.8f * phase;
        var sway = index % 2 == 0 ? 2.5f : -2.5f;
        var blink = d * (0.3f + 0.45f * Fraction(index * 0.38f + 0.2f));
        return new Animation(IdleAnimation, d)
            .Scale(Bone(data, BodyBone), (0f, 1f, 1f), (d / 2f, 0.985f, 1.035f), (d, 1f, 1f))
            .Rotate(Bone(data, HeadBone), (0f, 0f), (d * 0.25f, sway), (d * 0.75f, -sway), (d, 0f))
            .Rotate(Bone(data, LeftArmBone), (0f, 0f), (d / 2f, -4f), (d, 0f))
            .Rotate(Bone(data, RightArmBone), (0f, 0f), (d / 2f, 4f), (d, 0f))
            .SlotAttachment(Slot(data, EyesSlot), (0f, EyesOpen), (blink, EyesClosed), (blink + 0.14f, EyesOpen));
    }

    private static Animation Sing(SkeletonData data, Arrangement music, bool hasAccessory)
    {
        var bar = NormalBar;
        var beat = bar / BeatsPerBar;
        var body = new List<(float, float, float)>();
        var head = new List<(float, float)>();
        for (var i = 0; i < BeatsPerBar; i++)
        {
            body.Add((i * beat, 1.05f, 0.94f));
            body.Add((i * beat + beat * 0.45f, 0.97f, 1.05f));
            head.Add((i * beat, i % 2 == 0 ? -4f : 4f));
        }
        body.Add((bar, 1.05f, 0.94f));
        head.Add((bar, -4f));
        var (left, right) = ArmSwings(music.Role, beat, 0.5f, 1f);
        var animation = new Animation(NormalSingAnimation, bar)
            .Scale(Bone(data, BodyBone), [.. body])
            .Rotate(Bone(data, HeadBone), [.. head])
            .Rotate(Bone(data, LeftArmBone), left)
            .Rotate(Bone(data, RightArmBone), right)
            .SlotAttachment(Slot(data, MouthSlot), SingingRhythm.MouthKeys(music, bar))
            .SlotAttachment(Slot(data, EyesSlot), (0f, EyesOpen), (bar - beat * 0.3f, EyesClosed));
        if (hasAccessory)
            animation.Rotate(Bone(data, AccessoryBone), (0f, 3f), (beat, -3f), (2f * beat, 3f), (3f * beat, -3f), (bar, 3f));
        return animation;
    }

    /// <summary>Held poses that snap from one to the next just before each beat, with a flickering glare.</summary>
    private static Animation SingHorror(SkeletonData data, Arrangement music, bool hasAccessory)
    {
        var bar = HorrorBar;
        var beat = bar / BeatsPerBar;
        float[] tilts = [-11f, 7f, -5f, 14f];
        var body = new List<(float, float, float)>();
        var head = new List<(float, float)>();
        for (var i = 0; i < BeatsPerBar; i++)
        {
            var t = i * beat;
            body.Add((t, 1.08f, 0.9f));
            body.Add((t + beat * 0.2f, 0.98f, 1.03f));
            head.Add((t, tilts[i]));
            head.Add((t + beat * 0.85f, tilts[i] * 0.85f));
        }
        body.Add((bar, 1.08f, 0.9f));
        head.Add((bar, tilts[0]));
        var (left, right) = ArmSwings(music.Role, beat, 0.2f, 1.4f);
        var dim = Color.White.WithAlpha(0.35f);
        var animation = new Animation(HorrorSingAnimation, bar)
            .Scale(Bone(data, BodyBone), [.. body])
            .Rotate(Bone(data, HeadBone), [.. head])
            .Rotate(Bone(data, LeftArmBone), left)
            .Rotate(Bone(data, RightArmBone), right)
            .SlotAttachment(Slot(data, MouthSlot), SingingRhythm.MouthKeys(music, bar))
            .SlotColor(Slot(data, EyesSlot), (0f, Color.White), (beat * 2.5f, Color.White), (beat * 2.6f, dim), (beat * 2.75f, Color.White));
        if (hasAccessory)
            animation.Rotate(Bone(data, AccessoryBone), (0f, 0f), (beat * 1.9f, 0f), (beat * 2f, -8f), (beat * 2.3f, 0f), (bar, 0f));
        return animation;
    }

    /// <summary>
    /// Beat makers strike with alternate arms on each beat, chord players strum both on every half beat, the
    /// others swing gently. <paramref name="lift"/> is where in the beat the arm peaks.
    /// </summary>
    private static ((float, float)[] Left, (float, float)[] Right) ArmSwings(CharacterRole role, float beat, float lift, float size)
    {
        var left = new List<(float, float)>();
        var right = new List<(float, float)>();
        for (var i = 0; i < BeatsPerBar; i++)
        {
            var t = i * beat;
            switch (role)
            {
                case CharacterRole.Beat:
                    left.Add((t, 0f));
                    left.Add((t + beat * lift, i % 2 == 0 ? -30f * size : 0f));
                    right.Add((t, 0f));
                    right.Add((t + beat * lift, i % 2 == 1 ? 30f * size : 0f));
                    break;
                case CharacterRole.Chords:
                    left.Add((t, 0f));
                    left.Add((t + beat * lift, -9f * size));
                    right.Add((t, 0f));
                    right.Add((t + beat * lift, 9f * size));
                    break;
                default:
                    left.Add((t, i % 2 == 0 ? -10f * size : 4f));
                    right.Add((t, i % 2 == 0 ? -4f : 10f * size));
                    break;
            }
        }
        left.Add((BeatsPerBar * beat, left[0].Item2));
        right.Add((BeatsPerBar * beat, right[0].Item2));
        return ([.. left], [.. right]);
    }

    private static BoneData Bone(SkeletonData data, string name) => data.FindBone(name)!;

    private static SlotData Slot(SkeletonData data, string name) => data.FindSlot(name)!;

    private static float Fraction(float value) => value - MathF.Floor(value);
}
