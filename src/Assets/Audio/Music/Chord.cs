namespace Assets.Audio.Music;

/// <summary>A chord as a root pitch class (0 = C) and the intervals of its tones above the root, lowest first.</summary>
public sealed record Chord(int Root, params int[] Intervals);
